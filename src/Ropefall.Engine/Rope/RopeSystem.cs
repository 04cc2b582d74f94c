namespace Ropefall.Engine;

/// <summary>Steps every enabled rope solver at the physics stage, after the animation pass has placed the hands that hold the rope.</summary>
public sealed class RopeSystem : IWorldSystem
{
    private readonly List<RopeSolver> _solvers = new();

    public FrameStage Stage => FrameStage.Physics;

    public int Order => 10;

    public void Step(World world)
    {
        float deltaTime = world.Timing.DeltaTime;
        // Solvers never enable or disable others while stepping, so the list is stable here.
        for (int i = 0; i < _solvers.Count; i++)
        {
            try
            {
                _solvers[i].Step(deltaTime);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, _solvers[i]);
            }
        }
    }

    public void OnSceneUnloaded(World world) => _solvers.RemoveAll(s => s.IsDestroyed);

    internal void Register(RopeSolver solver)
    {
        if (!_solvers.Contains(solver))
            _solvers.Add(solver);
    }

    internal void Unregister(RopeSolver solver) => _solvers.Remove(solver);
}
