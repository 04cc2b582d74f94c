/*
 * Builds the covering screen in code, from the canvas down to the last bead of the rope. Build
 * makes the canvas root with its fade group, hangs the loading screen below it, then puts a
 * SceneLoader on the root and hands it the parts it drives. Every node comes from Ui, which Fill
 * and Text wrap for full-size images and labels. Apart from the stretched backdrop and band, the
 * screen's parts are placed by offsets from its bottom centre. No state is kept here, so each call
 * makes a separate tree.
 */
using System.Numerics;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Builds the loader with its covering screen: a top canvas whose fade group is the overlay, holding the
/// loading screen (backdrop, title, progress bar). Every scene builds one; only the first one stays.
/// </summary>
public static class SceneLoaderScreen
{
    public const int SortOrder = 1000;

    private static readonly Color Backdrop = Color.Hex("#24315e");
    private static readonly Color BackdropBand = Color.Hex("#2f4078");
    private static readonly Color BarBack = Color.Hex("#141b36");
    private static readonly Color BarFill = Color.Hex("#f4c542");
    private static readonly Color Rope = Color.Hex("#c8955a");

    public static SceneLoader Build()
    {
        var canvas = Canvas.Create("SceneLoader", SortOrder);
        var root = canvas.SceneObject;
        var fade = root.AddComponent<FadeGroup>();

        var screen = Ui(root, "LoadingScreen");
        screen.RectTransform!.Stretch();
        Fill(screen, "Backdrop", Backdrop).RaycastTarget = true;
        var band = Ui(screen, "Band");
        // The band's height comes from the anchors alone: 0.64 - 0.38 is 26% of the screen, and
        // the zero size adds nothing to it.
        band.RectTransform!.SetAnchors(new Vector2(0f, 0.38f), new Vector2(1f, 0.64f));
        band.RectTransform.SizeDelta = Vector2.Zero;
        band.AddComponent<Image>().Color = BackdropBand;
        Text(screen, "Title", "Ropefall", 150f, new Vector2(0f, 1120f), Color.White);
        Text(screen, "Subtitle", "pull together!", 54f, new Vector2(0f, 990f), Color.Hex("#f4c542"));
        DrawRope(screen);

        // The loader sits on the root, not on the screen, because FadeOut deactivates the screen
        // while the load sequence still has steps to run. The loader skips null parts silently, so
        // one left unassigned here would simply not show or move.
        var loader = root.AddComponent<SceneLoader>();
        loader.loadingScreen = screen;
        loader.fadeCanvas = fade;
        loader.progressBar = ProgressBar(screen);
        Text(screen, "Hint", "Loading...", 40f, new Vector2(0f, 380f), Color.Hex("#c9d3f2"));
        return loader;
    }

    private static Slider ProgressBar(SceneObject screen)
    {
        var bar = Ui(screen, "ProgressBar");
        var rt = bar.RectTransform!;
        rt.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rt.SizeDelta = new Vector2(760f, 56f);
        rt.AnchoredPosition = new Vector2(0f, 460f);
        var back = bar.AddComponent<Image>();
        back.Color = BarBack;
        back.CornerRadius = 28f;

        var fill = Ui(bar, "Fill");
        // An inset of 8 on each side leaves a fill 56 - 16 = 40 high, so its radius of 20 rounds
        // the ends fully, as 28 does for the back.
        fill.RectTransform!.Stretch(8f, 8f, 8f, 8f);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = BarFill;
        fillImage.CornerRadius = 20f;
        fillImage.FillMethod = FillMethod.Horizontal;

        var slider = bar.AddComponent<Slider>();
        // The bar only displays progress; its value is set by the loader, not by the player.
        slider.Interactable = false;
        slider.Fill = fillImage;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    // A short sagging rope of beads between two posts: the game's emblem on the loading screen.
    private static void DrawRope(SceneObject screen)
    {
        const int beads = 17;
        for (int i = 0; i < beads; i++)
        {
            // Dividing by beads - 1 puts the first and last bead exactly on the ends, and the
            // float literal avoids integer division. Bead 0 is at (-360, 880), bead 8 at (0, 820),
            // the lowest point, and bead 16 at (360, 880).
            float t = i / (beads - 1f);
            float x = -360f + 720f * t;
            float y = 880f - 60f * MathF.Sin(t * MathF.PI);
            var bead = Ui(screen, "Rope");
            var rt = bead.RectTransform!;
            rt.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
            rt.SizeDelta = new Vector2(34f, 34f);
            rt.AnchoredPosition = new Vector2(x, y);
            var image = bead.AddComponent<Image>();
            image.Color = Rope;
            image.CornerRadius = 17f;
            image.RaycastTarget = false;
        }
        foreach (float x in new[] { -390f, 390f })
        {
            var post = Ui(screen, "Post");
            var rt = post.RectTransform!;
            rt.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
            rt.SizeDelta = new Vector2(44f, 150f);
            rt.AnchoredPosition = new Vector2(x, 860f);
            var image = post.AddComponent<Image>();
            // The sign of x picks the side's colour: blue on the left, red on the right.
            image.Color = x < 0 ? Color.Hex("#3f7fe0") : Color.Hex("#e0483f");
            image.CornerRadius = 12f;
            image.RaycastTarget = false;
        }
    }

    private static SceneObject Ui(SceneObject parent, string name)
    {
        // Callers dereference RectTransform without a check, which relies on the node being
        // created with ui: true.
        var obj = new SceneObject(name, ui: true);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    private static Image Fill(SceneObject parent, string name, Color color)
    {
        var obj = Ui(parent, name);
        obj.RectTransform!.Stretch();
        var image = obj.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Label Text(SceneObject parent, string name, string text, float size, Vector2 position, Color color)
    {
        var obj = Ui(parent, name);
        var rt = obj.RectTransform!;
        rt.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        // The box height follows the font size: the title at 150 gets 210.
        rt.SizeDelta = new Vector2(1000f, size * 1.4f);
        rt.AnchoredPosition = position;
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }
}
