using System.Numerics;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// A plain menu between matches: the player's name, the league cups and a "Play" button that starts
/// the next match through the scene loader, so a match can follow a match.
/// </summary>
public static class MenuScene
{
    public const string Name = SceneLoader.MenuScene;
    public const string PlayButtonName = "PlayButton";

    public static void Build(World world)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.AddComponent<Camera>().Background = Color.Hex("#2f4078");

        var canvas = Canvas.Create("MenuCanvas");
        var root = canvas.SceneObject;
        var view = root.AddComponent<MenuView>();
        Panel(root, "Backdrop", new Vector2(0f, 0f), new Vector2(1080f, 1920f), Color.Hex("#3a4d8f"), 0f);
        Panel(root, "Card", new Vector2(90f, 620f), new Vector2(900f, 760f), Color.Hex("#24315e"), 48f);
        Text(root, "Title", "Ropefall", 130f, new Vector2(540f, 1560f), Color.White);
        view.nameLabel = Text(root, "PlayerName", "", 72f, new Vector2(540f, 1240f), Color.White);
        view.cupLabel = Text(root, "Cups", "", 64f, new Vector2(540f, 1100f), ArenaPalette.Gold);
        view.leagueLabel = Text(root, "League", "", 44f, new Vector2(540f, 990f), Color.Hex("#c9d3f2"));

        var play = Panel(root, PlayButtonName, new Vector2(240f, 700f), new Vector2(600f, 190f), Color.Hex("#5fc24a"), 60f);
        play.SceneObject.AddComponent<Button>().OnClick.AddListener(StartMatch);
        Text(play.SceneObject, "Label", "Play", 96f, new Vector2(300f, 95f), Color.White);

        var managers = new SceneObject("Managers");
        managers.AddComponent<Pool>();
        SharedManagers.Build(CardCatalog.Create());
        SceneLoaderScreen.Build();
    }

    /// <summary>What the opponent search does, at once: rolls the bot's deck, writes the header's names and cups, loads the battle.</summary>
    public static void StartMatch()
    {
        var loader = SceneLoader.Instance;
        if (loader is null)
        {
            Log.Warning("Play pressed without a scene loader; the match cannot start.");
            return;
        }
        DeckManager.Instance?.InitializeBotDeck();
        var league = LeagueManager.Instance;
        loader.playerName = Settings.GetString(LeagueManager.PlayerNameKey, "Player");
        loader.playerPoint = Settings.GetInt(LeagueManager.CurrentCupKey, 0);
        loader.opponentName = league?.GetRandomOpponentNama() ?? "Rival";
        loader.opponentPoint = league?.GetNearestPoint() ?? 1;
        loader.LoadScene(SceneLoader.GameScene);
    }

    private static Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, float radius)
    {
        var obj = new SceneObject(name, ui: true);
        obj.Transform.SetParent(parent.Transform, false);
        var rt = obj.RectTransform!;
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    private static Label Text(SceneObject parent, string name, string text, float size, Vector2 center, Color color)
    {
        var obj = new SceneObject(name, ui: true);
        obj.Transform.SetParent(parent.Transform, false);
        var rt = obj.RectTransform!;
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.SizeDelta = new Vector2(900f, size * 1.4f);
        rt.AnchoredPosition = center;
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }
}

/// <summary>Shows the stored name, cups and league; they change when the loader settles a match.</summary>
internal sealed class MenuView : Behaviour
{
    public Label? nameLabel;
    public Label? cupLabel;
    public Label? leagueLabel;

    protected override void LateUpdate()
    {
        SetText(nameLabel, Settings.GetString(LeagueManager.PlayerNameKey, "Player"));
        SetText(cupLabel, Settings.GetInt(LeagueManager.CurrentCupKey, 0) + " cups");
        SetText(leagueLabel, LeagueManager.Instance?.GetCurrentLeagueData()?.leagueName ?? "");
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null && label.Text != text)
            label.Text = text;
    }
}
