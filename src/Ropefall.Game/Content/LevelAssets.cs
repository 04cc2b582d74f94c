using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The level assets the level manager loads as "Levels/Level_" + name. The arena is the same in every
/// level, so they carry no scene content of their own.
/// </summary>
public static class LevelAssets
{
    public const string PathPrefix = "Levels/Level_";

    public static readonly string[] Names = { "1", "2", "3", "4", "5" };

    public static void RegisterAll()
    {
        foreach (var name in Names)
            if (!Assets.Contains(PathPrefix + name))
                Assets.Register(PathPrefix + name, new EX_Level());
    }
}
