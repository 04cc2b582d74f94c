namespace Ropefall.Engine;

/// <summary>
/// Advances every enabled animator at the animation stage (after LateUpdate), then runs the IK pass of
/// each, so goals may follow figures that were just posed. Animators register while enabled.
/// </summary>
public sealed class AnimationSystem : IWorldSystem
{
    // Room for a full battle's figures up front: a servant sent to a quiet field would grow it mid-frame.
    private readonly List<Animator?> _animators = new(256);
    private bool _stepping;
    private bool _hasGaps;

    public FrameStage Stage => FrameStage.Animation;

    public int Count => _animators.Count(a => a is not null);

    public void Step(World world)
    {
        float deltaTime = world.Timing.DeltaTime;
        _stepping = true;
        try
        {
            // Animators enabled during the step (by an event) join next frame.
            int count = _animators.Count;
            for (int i = 0; i < count; i++)
            {
                var animator = _animators[i];
                if (animator is null || !animator.IsActiveAndEnabled)
                    continue;
                try
                {
                    animator.Advance(deltaTime);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, animator);
                }
            }
            for (int i = 0; i < count; i++)
            {
                var animator = _animators[i];
                if (animator is not null && animator.IsActiveAndEnabled)
                    animator.RunIKPass();
            }
        }
        finally
        {
            _stepping = false;
        }
        if (_hasGaps)
        {
            _animators.RemoveAll(a => a is null);
            _hasGaps = false;
        }
    }

    public void OnSceneUnloaded(World world) => _animators.RemoveAll(a => a is null || a.IsDestroyed);

    internal void Register(Animator animator)
    {
        if (!_animators.Contains(animator))
            _animators.Add(animator);
    }

    internal void Unregister(Animator animator)
    {
        int index = ReferenceList.IndexOf(_animators, animator);
        if (index < 0)
            return;
        if (_stepping)
        {
            _animators[index] = null;
            _hasGaps = true;
        }
        else
        {
            _animators.RemoveAt(index);
        }
    }
}
