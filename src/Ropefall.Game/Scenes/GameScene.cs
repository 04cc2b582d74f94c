using System.Numerics;
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Content.Servants;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The battle: the arena of the content layout (field, hole, thrones with their kings, rope, spawn and
/// spell areas, league decoration, camera and sun), the battle's managers wired as an editor would, the
/// battle interface's holders, and the scene loader that sets it all up.
/// </summary>
public static class GameScene
{
    public const string Name = SceneLoader.GameScene;

    /// <summary>Energy per second, as a fraction of the bar, that both sides refill at.</summary>
    public const float EnergyRate = 0.03f;

    public static void Build(World world)
    {
        var cards = CardCatalog.Create();
        CardViews.RegisterSprites(cards.AllCards);
        ArenaField.BuildCamera();
        ArenaField.BuildSun();
        ArenaField.BuildGround();
        ArenaHole.Build();
        var servant = cards.Find(ServantTemplates.CardName)!;
        var player = ArenaThrones.Build(player: true, servant);
        var enemy = ArenaThrones.Build(player: false, servant);
        var rope = ArenaThrones.BuildRope(player.RopeAnchor, enemy.RopeAnchor);
        var areas = ArenaAreas.Build();
        ArenaAreas.IgnoreAreaCollisions();
        var environments = ArenaEnvironments.Build();
        BuildNavigation();

        var managers = new SceneObject("Managers");
        var game = BuildGameManager(managers, areas, environments);
        managers.AddComponent<AIManager>();
        managers.AddComponent<_Scripts._Options.SideMarkerWatcher>();
        managers.AddComponent<Pool>().items = ArenaPoolItems.Create();
        var energy = managers.AddComponent<EnergyManager>();
        energy.m_PlayerEnergyIncreaseRate = EnergyRate;
        energy.m_BotEnergyIncreaseRate = EnergyRate;
        managers.AddComponent<BotAIManager>();
        managers.AddComponent<RoundManager>();
        managers.AddComponent<SoundManager>().music = MusicTrack.Battle;
        ArenaThrones.BuildRopeManager(player, enemy, rope);
        SharedManagers.Build(cards);

        var hud = BattleCanvas.Build();
        BattleHud.Fill(hud.Ui, hud.Header, hud.Clock, hud.Footer, hud.Banners, hud.Panels);
        ChestRewardScreen.BuildForBattle(world, hud.Panels, hud.Ui, cards);
        BattleHand.Build(hud, game, energy);
        PauseMenuView.Build();
        SceneLoaderScreen.Build();
        // Large text reaches where a match asks the player to read: its result, its chest's rewards and
        // the tutorial's hints. The running match's figures keep their plates' sizes.
        LargeTextFollower.FollowAll(hud.Panels.SceneObject);
        LargeTextFollower.FollowAll(hud.TutorialParent.SceneObject);
    }

    private static EX_GameManager BuildGameManager(SceneObject managers, ArenaAreas.Areas areas, List<SceneObject> environments)
    {
        var game = managers.AddComponent<EX_GameManager>();
        game.stunParticleTemplate = TroopEffects.StunMarker;
        game.playerSpawnAreaLayer = LayerMask.Of(ArenaLayout.PlayerSpawnAreaLayer);
        game.spellSpawnAreaLayer = LayerMask.Of(ArenaLayout.SpellSpawnAreaLayer);
        game.unitLayer = LayerMask.Of(ArenaLayout.UnitLayer);
        game.centerSpawnable = areas.PlayerCenter;
        game.outlines.Add(areas.PlayerOutline);
        game.spellOutlines.Add(areas.SpellOutline);
        game.playerCenterOutline = areas.CenterOutline;
        game.environments = environments;
        return game;
    }

    /// <summary>The walkable grid: the whole field without the pit, so troops walk round the hole in two lanes.</summary>
    private static void BuildNavigation()
    {
        var area = new NavArea(new Vector2(-ArenaLayout.FieldHalfWidth, -ArenaLayout.FieldHalfLength),
            new Vector2(ArenaLayout.FieldHalfWidth, ArenaLayout.FieldHalfLength))
        {
            CellSize = ArenaLayout.NavCellSize,
            AgentRadius = ArenaLayout.AgentRadius,
        };
        NavMesh.Build(area.WithHole(NavShape.Circle(Vector2.Zero, ArenaLayout.PitRadius)));
    }
}
