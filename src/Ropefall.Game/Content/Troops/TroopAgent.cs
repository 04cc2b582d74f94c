using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>Gives a troop template its navigation agent (none yet: the engine's navigation is on its way).</summary>
internal static class TroopAgent
{
    public static void Add(SceneObject root, float radius)
    {
    }
}
