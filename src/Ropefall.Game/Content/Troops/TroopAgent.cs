using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>Gives a troop template its navigation agent, as wide as its collider.</summary>
internal static class TroopAgent
{
    public static void Add(SceneObject root, float radius)
    {
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = radius;
        agent.AngularSpeed = 540f;
        agent.Acceleration = 20f;
    }
}
