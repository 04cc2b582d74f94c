/*
 * Builds the footer's background, a laid-out row, the sliding highlight and one button per page,
 * then leaves the row, highlight and button array in MenuManager. Array index, button order and
 * page index are the same number, so a tap on button i calls TapPage(i). Sizes for the open and
 * closed states are copied into each FooterButton here. The highlight has to be created before the
 * buttons to be drawn behind them.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The menu's footer: one button per page in a row, the open page's button wider with its label shown,
/// and a gold highlight that slides behind it.
/// </summary>
public static class MenuFooter
{
    /// <summary>
    /// With three pages, one open button and two closed ones fill the screen exactly: 440 + 2 × 320
    /// = 1080. Changing one width, or the number of pages, calls for a new look at the other.
    /// </summary>
    public const float SelectedWidth = 440f;
    public const float UnselectedWidth = 320f;
    public const float SelectedIcon = 120f;
    public const float UnselectedIcon = 96f;

    public static void Build(RectTransform footer, MenuManager menu, int count)
    {
        var back = S.RimmedPlate(footer, "Back", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(MenuFrame.ScreenWidth, MenuFrame.FooterHeight + 20f),
            S.NightSoft, S.Night, 0f);
        // Insets run left, bottom, right, top, as for the page bodies in MenuFrame. The -8 pushes
        // the plate's first child 8 units above its top edge, and this relies on the child order
        // RimmedPlate creates.
        back.Transform.GetChild(0).SceneObject.RectTransform!.Stretch(0f, 0f, 0f, -8f);
        back.AddComponent<Image>().Color = Color.Clear;

        var row = S.Fill(footer, "Buttons").RectTransform!;
        var layout = row.SceneObject.AddComponent<HorizontalLayout>();
        layout.ChildAlignment = TextAlignment.Center;
        menu.footerContent = row;

        var highlight = S.Rect(row, "SelectedBG", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SelectedWidth - 24f, MenuFrame.FooterHeight - 36f));
        // The highlight lives inside the row but must not take a slot in it. Without this the
        // layout would place it as one more button, push the others aside and stop it from sliding
        // freely.
        highlight.AddComponent<LayoutElement>().IgnoreLayout = true;
        var glowRim = S.Fill(highlight.Transform, "Rim");
        S.Plate(glowRim, Color.Hex("#c48a14"), 34f).RaycastTarget = false;
        var glowFace = S.Fill(highlight.Transform, "Face");
        // Lifting the face 8 units off the bottom leaves a strip of the darker rim showing below
        // it.
        glowFace.RectTransform!.Stretch(0f, 8f, 0f, 0f);
        S.Plate(glowFace, S.Gold, 34f).RaycastTarget = false;
        menu.selectedBG = highlight.RectTransform;

        var buttons = new FooterButton[count];
        for (int i = 0; i < count; i++)
        {
            // The lambda captures the variable, not its value. Without a copy per turn, every
            // button would use the final i, which equals count and is past the last page.
            int index = i;
            buttons[i] = Button(row, "FooterButton " + i, () => menu.TapPage(index));
        }
        menu.footerButtons = buttons;
    }

    private static FooterButton Button(RectTransform row, string name, Action onClick)
    {
        // Each button starts in its closed size, matching the icon size below, so none looks open
        // before a page is selected.
        var obj = S.Rect(row, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UnselectedWidth, MenuFrame.FooterHeight));
        obj.AddComponent<Image>().Color = Color.Clear;
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var t = obj.Transform;
        var footerButton = obj.AddComponent<FooterButton>();
        footerButton.m_Button = button;
        footerButton.lockIcon = PaintedSprites.Lock;
        footerButton.selectedWitdh = SelectedWidth;
        footerButton.unselectedWidth = UnselectedWidth;
        footerButton.selectedScale = SelectedIcon;
        footerButton.unselectedScale = UnselectedIcon;
        footerButton.icon = S.Icon(t, "Icon", PaintedSprites.Lock, new Vector2(0.5f, 0.5f), new Vector2(0f, 22f), UnselectedIcon);
        var dot = S.Rect(t, "Dot", new Vector2(0.5f, 0.5f), new Vector2(58f, 62f), new Vector2(40f, 40f));
        // The dot and its core ignore raycasts, so a tap on them still reaches the button
        // underneath.
        S.Plate(dot, Color.Hex("#E53935"), 20f).RaycastTarget = false;
        var dotCore = S.Rect(dot.Transform, "Core", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16f, 16f));
        S.Plate(dotCore, Color.White, 8f).RaycastTarget = false;
        dot.SetActive(false);
        footerButton.dot = dot;
        footerButton.label = S.Text(t, "Label", "", 40f, S.Ink, new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(380f, 54f));
        return footerButton;
    }
}
