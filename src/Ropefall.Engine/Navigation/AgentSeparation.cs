using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Keeps agents from standing inside each other: every pair closer than the sum of their radii is pushed
/// apart along the line between them, half the overlap each frame, shared equally. A push that would
/// leave the walkable grid slides along one axis or is dropped.
/// </summary>
internal sealed class AgentSeparation
{
    private const float Share = 0.25f;

    // Agents settle a little beyond touching, so colliders sized like them do not flicker in and out of contact.
    private const float Skin = 0.02f;

    private readonly List<NavAgent> _active = new();
    private Vector3[] _positions = new Vector3[64];
    private Vector3[] _pushes = new Vector3[64];

    public void Apply(IReadOnlyList<NavAgent> agents, NavGrid grid)
    {
        _active.Clear();
        for (int i = 0; i < agents.Count; i++)
            if (agents[i].IsActiveAndEnabled)
                _active.Add(agents[i]);
        int n = _active.Count;
        if (n < 2)
            return;
        if (_positions.Length < n)
        {
            _positions = new Vector3[n * 2];
            _pushes = new Vector3[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            _positions[i] = _active[i].Transform.Position;
            _pushes[i] = Vector3.Zero;
        }
        for (int i = 0; i < n; i++)
        {
            float ri = _active[i].Radius;
            for (int j = i + 1; j < n; j++)
            {
                float reach = ri + _active[j].Radius + Skin;
                float dx = _positions[j].X - _positions[i].X;
                float dz = _positions[j].Z - _positions[i].Z;
                float squared = dx * dx + dz * dz;
                if (squared >= reach * reach)
                    continue;
                float distance = MathF.Sqrt(squared);
                Vector3 normal;
                if (distance > 1e-4f)
                {
                    normal = new Vector3(dx / distance, 0f, dz / distance);
                }
                else
                {
                    // Exactly on top of each other: split along a direction fixed by their order.
                    float angle = (i * 7 + j * 13) * 0.7f;
                    normal = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                }
                SettleBehind(_active[i], _active[j], reach);
                SettleBehind(_active[j], _active[i], reach);
                var push = normal * ((reach - distance) * Share);
                _pushes[i] -= push;
                _pushes[j] += push;
            }
        }
        for (int i = 0; i < n; i++)
            if (_pushes[i] != Vector3.Zero)
                Nudge(_active[i], _positions[i], _pushes[i], grid);
        _active.Clear();
    }

    /// <summary>
    /// Two agents heading for one spot would push each other for ever; a walker counts as arrived once it
    /// touches another agent that stands on (or is as near to) its goal and it is itself that near.
    /// </summary>
    private static void SettleBehind(NavAgent walker, NavAgent other, float reach)
    {
        if (!walker.IsWalking)
            return;
        var goal = walker.Goal;
        var spot = other.Transform.Position;
        float dx = goal.X - spot.X;
        float dz = goal.Z - spot.Z;
        float near = reach + walker.StoppingDistance;
        if (dx * dx + dz * dz <= near * near && walker.RemainingDistance <= near)
            walker.MarkArrived();
    }

    private static void Nudge(NavAgent agent, Vector3 from, Vector3 push, NavGrid grid)
    {
        var target = from + push;
        if (!grid.IsWalkableAt(target))
        {
            var alongX = from + new Vector3(push.X, 0f, 0f);
            var alongZ = from + new Vector3(0f, 0f, push.Z);
            if (grid.IsWalkableAt(alongX))
                target = alongX;
            else if (grid.IsWalkableAt(alongZ))
                target = alongZ;
            else
                return;
        }
        agent.Transform.Position = target;
    }
}
