/*
 * Fills the header in drawing order, the shade first and the plates over it, and gives MenuManager
 * the texts, icons and fill bar it updates later. Texts start empty or at "0", so the header shows
 * no player data until they are set. The counters are not created here: the manager receives an
 * empty row and a template to make them from. The settings button gets no action here either;
 * MenuOverlayView finds it by name and connects it.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The menu's header: the player's name plate (a tap opens the change-name popup) and the gold and gem
/// counters on top, the league panel with its shield, name and cup bar under them.
/// </summary>
public static class MenuHeader
{
    /// <summary>
    /// Two counters and the row's spacing of 20 need 2 × 236 + 20 = 492 units, which fits the
    /// 500-wide row. A wider counter or a third one would not fit.
    /// </summary>
    public static readonly Vector2 CounterSize = new(236f, 92f);

    /// <summary>One resource counter: a dark pill with the resource's icon and its count.</summary>
    public static Template ResourceCounter { get; } = new("ResourceUI", BuildCounter, ui: true);

    public static void Build(RectTransform header, MenuManager menu)
    {
        var shade = S.Fill(header, "Shade");
        // Unlike the decorative plates, the shade takes raycasts, so a tap between the header's
        // buttons stops here and does not reach the pages underneath.
        S.Plate(shade, S.Night with { A = 0.55f }, 0f).RaycastTarget = true;
        BuildNamePlate(header, menu);
        BuildSettingsButton(header);
        BuildResources(header, menu);
        BuildLeaguePanel(header, menu);
    }

    private static void BuildNamePlate(RectTransform header, MenuManager menu)
    {
        var plate = S.RimmedPlate(header, "NamePlate", new Vector2(0f, 1f), new Vector2(240f, -86f), new Vector2(440f, 116f),
            S.PlayerBlue, S.PlayerBlueDark, 30f);
        var hit = plate.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = plate.AddComponent<Button>();
        // The button tints the plate's second child, since a tint on the fully transparent hit
        // image would not be visible. The index depends on the order in which RimmedPlate adds its
        // children.
        button.TargetGraphic = plate.Transform.GetChild(1).SceneObject.GetComponent<Image>();
        button.OnClick.AddListener(menu.OpenChangeNamePanel);
        var t = plate.Transform;
        var avatar = S.Rect(t, "Avatar", new Vector2(0f, 0.5f), new Vector2(62f, 4f), new Vector2(88f, 88f));
        S.Plate(avatar, S.PlayerBlueDark, 44f).RaycastTarget = false;
        S.Icon(avatar.Transform, "Crown", BattleHudIcons.Trophy, new Vector2(0.5f, 0.5f), Vector2.Zero, 60f);
        menu.nameText = S.Text(t, "Name", "", 46f, Color.White, new Vector2(0f, 0.5f), new Vector2(235f, 4f), new Vector2(230f, 70f), TextAlignment.Left);
        // A name is what the player typed: drawn as it stands, never read as markup.
        menu.nameText.RichText = false;
        // Names wider than the 230-unit box end in an ellipsis and so stay clear of the pencil.
        menu.nameText.Overflow = TextOverflow.Ellipsis;
        S.Icon(t, "Pencil", MenuIcons.Pencil, new Vector2(1f, 0.5f), new Vector2(-44f, 4f), 50f);
    }

    /// <summary>The gear between the name and the counters; the menu's settings popup finds it by this name.</summary>
    public const string SettingsButtonName = "SettingsButton";

    /// <summary>
    /// Adds no click listener. The object's name is the link to MenuOverlayView.Build, which looks
    /// it up among the header's children, so the gear has to stay directly under the header.
    /// </summary>
    private static void BuildSettingsButton(RectTransform header)
    {
        var gear = S.RimmedPlate(header, SettingsButtonName, new Vector2(0f, 1f), new Vector2(514f, -86f), new Vector2(96f, 96f), S.NightSoft, S.Night, 30f);
        var hit = gear.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = gear.AddComponent<Button>();
        button.TargetGraphic = gear.Transform.GetChild(1).SceneObject.GetComponent<Image>();
        S.Icon(gear.Transform, "Gear", MenuIcons.Gear, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), 68f);
    }

    private static void BuildResources(RectTransform header, MenuManager menu)
    {
        // Centred 260 units in from the right edge and 500 wide, the row covers 570 to 1070 of the
        // 1080-unit header. The gear ends at 514 + 48 = 562, which leaves a gap of only 8 units.
        var row = S.Rect(header, "Resources", new Vector2(1f, 1f), new Vector2(-260f, -86f), new Vector2(500f, CounterSize.Y)).RectTransform!;
        var layout = row.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 20f;
        // Right alignment keeps the counters at the screen edge when they do not fill the row.
        layout.ChildAlignment = TextAlignment.Right;
        menu.resourceContent = row;
        menu.resourceUITemplate = ResourceCounter;
    }

    /// <summary>
    /// Passed to the ResourceCounter template as its builder. The root arrives without the
    /// counter's size, so it is set first and the children are then placed against it.
    /// </summary>
    private static void BuildCounter(SceneObject root)
    {
        var rect = root.RectTransform!;
        rect.SizeDelta = CounterSize;
        var t = root.Transform;
        var pill = S.Fill(t, "Pill");
        // The pill starts 30 units in, while the 86-wide icon centred at 46 starts at 3, so the
        // icon overhangs the pill's left end.
        pill.RectTransform!.Stretch(30f, 6f, 0f, 6f);
        S.Plate(pill, S.Night, 36f).RaycastTarget = false;
        var counter = root.AddComponent<ResourceUI>();
        counter.resourceIcon = S.Icon(t, "Icon", PaintedSprites.Coin, new Vector2(0f, 0.5f), new Vector2(46f, 0f), 86f);
        counter.resourceCountText = S.Text(t, "Count", "0", 44f, Color.White, new Vector2(0f, 0.5f), new Vector2(156f, 2f), new Vector2(140f, 64f));
    }

    /// <summary>
    /// The shield ends at 86 + 62 = 148, the bar runs from 160 to 800, and the trophy begins at 910
    /// of the panel's 1020 units. Widening one of them uses up these gaps.
    /// </summary>
    private static void BuildLeaguePanel(RectTransform header, MenuManager menu)
    {
        var panel = S.RimmedPlate(header, "LeaguePanel", new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(1020f, 150f),
            S.NightSoft, S.Night, 34f);
        var t = panel.Transform;
        menu.leagueIcon = S.Icon(t, "Shield", PaintedSprites.Shield(Color.White), new Vector2(0f, 0.5f), new Vector2(86f, 4f), 124f);
        menu.leagueName = S.Text(t, "LeagueName", "", 46f, Color.White, new Vector2(0f, 1f), new Vector2(460f, -40f), new Vector2(560f, 60f), TextAlignment.Left);

        var bar = S.Rect(t, "Bar", new Vector2(0f, 0f), new Vector2(480f, 46f), new Vector2(640f, 48f));
        S.Plate(bar, new Color(0f, 0f, 0f, 0.45f), 24f).RaycastTarget = false;
        // The inset of 5 goes with the radius of 19 below: the bar's radius is 24, and 24 - 5
        // keeps an even border around the rounded ends. Change the two together.
        var fill = S.Fill(bar.Transform, "Fill", 5f);
        var fillImage = S.Plate(fill, S.Gold, 19f);
        // Horizontal filling lets progress be shown through the image's fill amount, with no need
        // to resize the rect.
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.RaycastTarget = false;
        menu.leagueFillbar = fillImage;
        var points = S.Fill(bar.Transform, "Points");
        menu.leaguePoints = S.AddText(points, "0", 36f, Color.White);
        S.Icon(t, "Trophy", BattleHudIcons.Trophy, new Vector2(1f, 0f), new Vector2(-68f, 62f), 84f);
    }
}
