/*
 * Gives the world a name and a builder for the boot, battle and menu scenes, while each gallery
 * registers itself.
 */
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>Every scene the game can open, by name; the program registers them once at start.</summary>
public static class GameScenes
{
    public static void Register(World world)
    {
        // This lambda ignores the world it is handed and builds in the one captured from Register;
        // the battle and menu builders below use the world they are given.
        world.RegisterScene(BootScene.Name, _ => BootScene.Build(world));
        world.RegisterScene(GameScene.Name, GameScene.Build);
        world.RegisterScene(MenuScene.Name, MenuScene.Build);
        UiGalleryScene.Register(world);
        UnitsGalleryScene.Register(world);
        CardsGalleryScene.Register(world);
        RoundsGalleryScene.Register(world);
        HandGalleryScene.Register(world);
        RopeGalleryScene.Register(world);
        RangedGalleryScene.Register(world);
        TankGalleryScene.Register(world);
        BuildingsGalleryScene.Register(world);
        SpellsGalleryScene.Register(world);
        BattleGalleryScene.Register(world);
        DeckGalleryScene.Register(world);
        CardRoadGalleryScene.Register(world);
        ChestsGalleryScene.Register(world);
    }
}
