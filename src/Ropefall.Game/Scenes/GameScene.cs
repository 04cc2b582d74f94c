using System.Numerics;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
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
        ArenaField.BuildCamera();
        ArenaField.BuildSun();
        ArenaField.BuildGround();
        ArenaHole.Build();
        var player = ArenaThrones.Build(player: true);
        var enemy = ArenaThrones.Build(player: false);
        var rope = ArenaThrones.BuildRope(player.RopeAnchor, enemy.RopeAnchor);
        ArenaAreas.Build();
        ArenaAreas.IgnoreAreaCollisions();
        ShowLeagueEnvironment(ArenaEnvironments.Build());
        BuildNavigation();

        BuildManagers(player, enemy, rope);
        var hud = BattleCanvas.Build();
        BattleHud.Fill(hud.Ui, hud.Header, hud.Clock, hud.Footer, hud.Banners, hud.Panels);
        SceneLoaderScreen.Build();
    }

    private static void BuildManagers(ArenaThrones.Throne player, ArenaThrones.Throne enemy, Rope rope)
    {
        var managers = new SceneObject("Managers");
        var game = managers.AddComponent<EX_GameManager>();
        game.stunParticleTemplate = TroopEffects.StunMarker;
        managers.AddComponent<AIManager>();
        managers.AddComponent<Pool>().items = ArenaPoolItems.Create();
        var energy = managers.AddComponent<EnergyManager>();
        energy.m_PlayerEnergyIncreaseRate = EnergyRate;
        energy.m_BotEnergyIncreaseRate = EnergyRate;
        managers.AddComponent<BotAIManager>();
        managers.AddComponent<RoundManager>();
        ArenaThrones.BuildRopeManager(player, enemy, rope);
        SharedManagers.Build();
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

    // The hand's manager switches the league's set on during loading once it carries the environments;
    // until then the scene shows it from the start.
    private static void ShowLeagueEnvironment(List<SceneObject> environments)
    {
        int league = Settings.GetInt(LeagueManager.CurrentLeagueKey, 0);
        if (league < 0 || league >= environments.Count)
            league = 0;
        environments[league].SetActive(true);
    }
}
