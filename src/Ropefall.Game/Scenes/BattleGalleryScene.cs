using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// A busy battle in the real arena, for a picture of the game at its liveliest. The gallery opens the
/// battle scene itself, built and set up as the game does it, and keeps a director across that load
/// which puts buildings and troops of both sides on the field through the game's own placement and
/// casts spells on the crowd, timed so that frame 300 shows it all at once.
/// </summary>
public static class BattleGalleryScene
{
    public const string Name = "BattleGallery";

    public static void Register(World world) => world.RegisterScene(Name, Build);

    public static void Build(World world)
    {
        // A staged battle is nobody's progress: it plays on a store of its own, so it neither skips a
        // player's tutorial nor books a result, and it is a plain match rather than the first lesson.
        Settings.UseMemory();
        Settings.SetInt(TutorialManager.TutorialActiveKey, 0);
        var director = new SceneObject("Battle Director");
        director.AddComponent<BattleGalleryDirector>();
        world.KeepAcrossLoads(director);
    }
}
