using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Rounds;

/// <summary>
/// The battle scene as far as rounds need it: thrones and the rope manager, the round manager and the
/// real battle interface with its clock; plus an empty "Menu". <see cref="StartRound"/> runs what the
/// scene loader runs once a round's scene is in.
/// </summary>
public sealed class BattleFixture
{
    public const float ThroneZ = 13f;

    private readonly TestWorld _w;

    public BattleFixture(TestWorld w, float gameTime = 120f)
    {
        _w = w;
        w.RegisterScene("Game", _ => Build(gameTime));
        w.RegisterScene("Menu", _ => new SceneObject("Menu Marker"));
        w.LoadScene("Game");
    }

    public RoundManager Rounds => RoundManager.Instance!;
    public GameTimer Timer => GameTimer.Instance!;
    public RopeManager Rope => RopeManager.Instance!;
    public EX_UIManager Ui => _w.World.FindFirst<EX_UIManager>()!;
    public string Scene => _w.World.ActiveSceneName;

    public void StartRound()
    {
        Rounds.InitializeCup();
        Rounds.ShowRoundText();
        Timer.InitializeTimer();
    }

    /// <summary>Drags each throne this far from its start towards the hole.</summary>
    public void Drag(float player, float bot)
    {
        Rope._playerThrone!.Position = new Vector3(0f, 0f, -ThroneZ + player);
        Rope._enemyThrone!.Position = new Vector3(0f, 0f, ThroneZ - bot);
    }

    /// <summary>Clicks a button through the pointer, at its centre.</summary>
    public void Click(Button button)
    {
        var c = button.SceneObject.RectTransform!.GetWorldCorners();
        var centre = (c[0] + c[2]) / 2f;
        _w.PointerDown(centre.X, centre.Y);
        _w.PointerUp(centre.X, centre.Y);
    }

    private static void Build(float gameTime)
    {
        var playerThrone = new SceneObject("Player Throne").Transform;
        playerThrone.Position = new Vector3(0f, 0f, -ThroneZ);
        var botThrone = new SceneObject("Bot Throne").Transform;
        botThrone.Position = new Vector3(0f, 0f, ThroneZ);
        var rope = new SceneObject("Rope").AddComponent<RopeManager>();
        rope._playerThrone = playerThrone;
        rope._enemyThrone = botThrone;
        new SceneObject("Rounds").AddComponent<RoundManager>();
        var holders = BattleCanvas.Build();
        var timer = BattleHud.Fill(holders.Ui, holders.Header, holders.Clock, holders.Footer, holders.Banners, holders.Panels);
        timer.gameTime = gameTime;
    }
}
