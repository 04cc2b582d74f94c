using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;
using static Ropefall.Game.Content.CardViewsParts;

namespace Ropefall.Game.Content;

/// <summary>
/// The tutorial's hint panels, children 0 to 9 of a scene's <c>TutorialParent</c>, child n the hint of
/// step n. Child 0 is never shown and child 9 is where the tutorial parks after its last hint, so both
/// stay empty. The same set serves both scenes; each scene only ever shows its own steps.
/// </summary>
public static class TutorialHints
{
    public const int PanelCount = 10;

    private const string Highlight = "<color=#FFD54A>";

    /// <summary>Centre height of a hint in the strip below the detail panel and the chest popup.</summary>
    public const float UnderPopupsY = 112f;

    /// <summary>
    /// Hint text, button text (null: the player acts elsewhere) and the bubble's height on screen. The
    /// battle's first hint sits over the bot's half, so the player's side where the card goes stays in view.
    /// The upgrade hint shows over the card's detail panel or the chest's popup: it sits in the strip under
    /// both, just below the Upgrade button, clear of the card's name and level and of the chest's title.
    /// </summary>
    private static readonly (int Step, string Text, string? Button, float Y)[] _hints =
    {
        (1, "Your helpers are pulling the rope! Drag a card onto your side to help them.", null, 1360f),
        (2, $"Great battle! Tap {Highlight}Cards</color> below to see your collection.", null, 420f),
        (3, $"Tap your {Highlight}Knight</color> to see its stats.", null, 650f),
        (4, $"Tap {Highlight}Upgrade</color> to power up your Knight! Then start your chest on the Battle page.", null, UnderPopupsY),
        (5, $"Tap your chest, then {Highlight}Open</color> — this one takes only 5 seconds!", null, 1100f),
        (6, "Your chest is ready! Tap it to open.", null, 1100f),
        (7, "New cards and gold! Win battles to earn cups and more chests.", "OK", 1000f),
        (8, $"Cups unlock rewards on the Card Road. Tap {Highlight}Battle</color> when you're ready!", "Let's go", 1000f),
    };

    /// <summary>Step 4's words when the card cannot be upgraded (a lost first match brings no gold): on to the chest.</summary>
    public const string NoUpgradeText = "Not enough gold to upgrade yet. Close the card and start your chest on the Battle page!";

    public static string? TextOf(int step) => _hints.FirstOrDefault(h => h.Step == step).Text;

    /// <summary>Builds the ten panels, all hidden, under a new full-screen <c>TutorialParent</c> of <paramref name="canvas"/>.</summary>
    public static Transform Build(Transform canvas)
    {
        var parent = Fill("TutorialParent", canvas);
        BuildPanels(parent);
        return parent;
    }

    /// <summary>Fills a scene's own full-screen <c>TutorialParent</c> with the ten hidden panels.</summary>
    public static void BuildPanels(Transform parent)
    {
        for (int step = 0; step < PanelCount; step++)
        {
            var hint = _hints.FirstOrDefault(h => h.Step == step);
            var panel = hint.Text is null ? Fill("Hint " + step, parent) : Bubble(parent, hint);
            panel.SceneObject.SetActive(false);
        }
    }

    private static RectTransform Bubble(Transform parent, (int Step, string Text, string? Button, float Y) hint)
    {
        float height = hint.Button is null ? 220f : 330f;
        var root = Rect("Hint " + hint.Step, parent, Vector2.Zero, new Vector2(920f, height));
        root.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        root.AnchoredPosition = new Vector2(0f, hint.Y);
        var component = root.SceneObject.AddComponent<TutorialHint>();

        Image(Rect("Shadow", root, new Vector2(0f, -8f), new Vector2(920f, height)), new Color(0f, 0f, 0f, 0.35f), 36f);
        Image(Fill("Bubble", root), Color.Hex("#FFF8E7"), 36f);
        Image(Fill("Face", root, 8f), Color.Hex("#2E3B55"), 30f);
        var text = Rect("Text", root, new Vector2(0f, hint.Button is null ? 0f : 50f), new Vector2(840f, 190f));
        component._text = Label(text, hint.Text, 44f, Color.White);
        if (hint.Step == 4)
            component.blockedText = NoUpgradeText;

        if (hint.Button is not null)
        {
            var buttonRect = Rect("Button", root, new Vector2(0f, -95f), new Vector2(300f, 96f));
            Image(buttonRect, Color.Hex("#4CAF50"), 24f, raycast: true);
            Label(Fill("Label", buttonRect), hint.Button, 44f, Color.White);
            component._button = buttonRect.SceneObject.AddComponent<Button>();
            component._button.OnClick.AddListener(component.Continue);
        }
        return root;
    }
}
