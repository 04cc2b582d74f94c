using System.Numerics;
using Ropefall.Engine;

namespace _Scripts._Unit;

public abstract partial class Entity
{
    private const float NavMeshSearchRadius = 5f;

    protected NavAgent? _agent;
    private readonly NavPath _reachPath = new();

    public NavAgent? Agent => _agent;

    private void FindAgent() => _agent = GetComponent<NavAgent>();

    // Working: it exists, is enabled and its object is active. Every agent step below asks this first,
    // so a unit without an agent, or with a disabled one, simply does not move.
    private bool AgentWorking => _agent.Exists() && _agent.IsActiveAndEnabled;

    public void DisableAgent()
    {
        if (AgentWorking)
            _agent!.Enabled = false;
    }

    public void EnableAgent()
    {
        if (_agent.Exists() && !AgentWorking)
            _agent.Enabled = true;
    }

    public void StopAgent()
    {
        if (!AgentWorking)
            return;
        _agent!.IsStopped = true;
        _agent.Speed = 0f;
    }

    /// <summary>Walks on at full speed, which also ends a slow-down of the agent.</summary>
    public void ResumeAgent()
    {
        if (!AgentWorking)
            return;
        _agent!.IsStopped = false;
        _agent.Speed = _moveSpeed;
    }

    public void AgentSetDestination(Vector3 position)
    {
        if (AgentWorking)
            _agent!.SetDestination(position);
    }

    public void ResetAgentPath()
    {
        if (AgentWorking)
            _agent!.ResetPath();
    }

    /// <summary>Puts the unit on the nearest walkable point within 5 units; with none near, the agent stays off.</summary>
    public void SetAgentOnNavMesh()
    {
        if (!_agent.Exists())
            return;
        _agent.Enabled = false;
        if (!NavMesh.SamplePosition(Transform.Position, out var hit, NavMeshSearchRadius, NavMesh.AllAreas))
            return;
        Transform.Position = hit.Position;
        _agent.Enabled = true;
    }

    /// <summary>A complete path whose end lies within half a unit of the current target.</summary>
    public bool IsTargetReachable()
    {
        if (!AgentWorking || CurrentTarget is null)
            return false;
        var target = CurrentTarget.Position;
        if (!_agent!.CalculatePath(target, _reachPath) || _reachPath.Status != NavPathStatus.Complete)
            return false;
        var corners = _reachPath.Corners;
        return corners.Count > 0 && Vector3.Distance(corners[^1], target) <= 0.5f;
    }

    protected float AgentSpeed
    {
        get => AgentWorking ? _agent!.Speed : 0f;
        set
        {
            if (AgentWorking)
                _agent!.Speed = value;
        }
    }

    /// <summary>The walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/>.</summary>
    protected static bool SampleNavMesh(Vector3 position, float maxDistance, out Vector3 point)
    {
        bool found = NavMesh.SamplePosition(position, out var hit, maxDistance, NavMesh.AllAreas);
        point = hit.Position;
        return found;
    }
}
