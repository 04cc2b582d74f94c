using System.Numerics;

namespace _Scripts._Unit;

// Stand-in until the navigation agent is in the engine: every unit behaves as one without an agent.
public abstract partial class Entity
{
    private void FindAgent()
    {
    }

    public void DisableAgent()
    {
    }

    public void EnableAgent()
    {
    }

    public void StopAgent()
    {
    }

    public void ResumeAgent()
    {
    }

    public void AgentSetDestination(Vector3 position)
    {
    }

    public void ResetAgentPath()
    {
    }

    public void SetAgentOnNavMesh()
    {
    }

    public bool IsTargetReachable() => false;

    protected float AgentSpeed { get; set; }

    protected static bool SampleNavMesh(Vector3 position, float maxDistance, out Vector3 point)
    {
        point = position;
        return false;
    }
}
