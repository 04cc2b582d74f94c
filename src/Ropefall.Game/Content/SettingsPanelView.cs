/*
 * Lays the settings popup out from top to bottom: Build starts a cursor y under the title banner,
 * and Heading and Row each place their text at it and then move it down by ref, so the order of
 * the calls is the order on screen. Row returns the area that Toggle, Choices or a slider then
 * fills. The buttons and sliders are handed to the SettingsPanel component on the screen object,
 * and this class attaches no press handlers itself.
 */
using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// Builds the settings popup in the battle interface's look: a dimmed screen that catches every press,
/// and a parchment card with the sound sliders and mute, the display choices (mode, frame cap, vsync)
/// and the comfort choices (reduced motion, colour-blind-safe sides, text size). Starts hidden.
/// </summary>
public static class SettingsPanelView
{
    private const float CardWidth = 960f;
    private const float RowHeight = 98f;
    /// <summary>
    /// Label and control together take 890 of the card's 960, which leaves 35 free on each side;
    /// widening either one eats into that margin.
    /// </summary>
    private const float LabelWidth = 370f;
    private const float ControlWidth = 520f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color CardRim = Color.Hex("#c9a86a");

    public static SettingsPanel Build(Transform parent)
    {
        var screen = S.Fill(parent, "Settings Panel");
        S.Plate(screen, new Color(0.03f, 0.04f, 0.1f, 0.7f), 0f);
        var settings = screen.AddComponent<SettingsPanel>();
        settings.panel = screen;
        settings.chosenColor = S.ButtonGreen;
        settings.otherColor = S.ButtonGrey;

        // Three headings and eleven rows bring y from -140 to -1410, so about 310 units stay free
        // at the bottom for the Done button. Each added row takes 98 of them.
        const float cardHeight = 1720f;
        var card = S.RimmedPlate(screen.Transform, "Card", Centre, new Vector2(0f, 20f), new Vector2(CardWidth, cardHeight), S.Parchment, CardRim, 52f);
        var t = card.Transform;
        var banner = S.RimmedPlate(t, "Title", new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(620f, 150f), S.PlayerBlue, S.PlayerBlueDark, 44f);
        var caption = S.Fill(banner.Transform, "Caption");
        caption.RectTransform!.Stretch(30f, 16f, 30f, 8f);
        S.AddText(caption, "SETTINGS", 84f, Color.White);

        float y = -140f;
        Heading(t, "Sound", ref y);
        foreach (var (key, name) in new[]
        {
            (AudioKeys.MasterVolume, "Master"), (AudioKeys.MusicVolume, "Music"),
            (AudioKeys.EffectsVolume, "Effects"), (AudioKeys.InterfaceVolume, "Interface"),
        })
        {
            var area = Row(t, name, ref y);
            var slider = UiFactory.Slider(area, name + " Volume", 0f, 1f, 1f);
            slider.RectTransform().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ControlWidth - 40f, 34f));
            // Each slider is stored with its audio key, so the pairing does not depend on the
            // order of the list.
            settings.volumes.Add((key, slider));
        }
        settings.muteButton = Toggle(Row(t, "Mute", ref y), "Mute");

        Heading(t, "Display", ref y);
        Choices(Row(t, "Window", ref y), settings.displayModeButtons, "Windowed", "Fullscreen", "Borderless");
        Choices(Row(t, "Frame cap", ref y), settings.frameCapButtons, "30", "60", "120", "None");
        settings.vsyncButton = Toggle(Row(t, "Vsync", ref y), "Vsync");

        Heading(t, "Comfort", ref y);
        settings.reducedMotionButton = Toggle(Row(t, "Reduced motion", ref y), "Reduced Motion");
        settings.colourBlindButton = Toggle(Row(t, "Colour-blind sides", ref y), "Colour Blind");
        Choices(Row(t, "Text size", ref y), settings.textSizeButtons, "Normal", "Large");

        settings.closeButton = S.Button(t, "Done Button", "DONE", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(420f, 120f), S.ButtonGreen, Color.Hex("#23813a"));
        // Called once all the captions above have been created, and before the popup is hidden.
        LargeTextFollower.FollowAll(screen);
        screen.SetActive(false);
        return settings;
    }

    /// <summary>
    /// The text box is 56 high and centred 28 below y; moving on by 64 leaves a gap of 8 before the
    /// first row.
    /// </summary>
    private static void Heading(Transform card, string text, ref float y)
    {
        S.Text(card, text + " Heading", text.ToUpperInvariant(), 44f, S.PlayerBlueDark, new Vector2(0.5f, 1f), new Vector2(0f, y - 28f), new Vector2(CardWidth - 120f, 56f), TextAlignment.Left);
        y -= 64f;
    }

    /// <summary>A row's caption on the left; returns the area on the right that holds its control.</summary>
    private static Transform Row(Transform card, string caption, ref float y)
    {
        // The row is centred on the card: left is -445, the label's centre falls at -260 and the
        // control's at 185, so the control ends at +445.
        float left = -(LabelWidth + ControlWidth) / 2f;
        S.Text(card, caption + " Label", caption, 44f, S.Ink, new Vector2(0.5f, 1f), new Vector2(left + LabelWidth / 2f, y - RowHeight / 2f), new Vector2(LabelWidth, RowHeight - 16f), TextAlignment.Left);
        var area = S.Rect(card, caption + " Control", new Vector2(0.5f, 1f), new Vector2(left + LabelWidth + ControlWidth / 2f, y - RowHeight / 2f), new Vector2(ControlWidth, RowHeight - 16f));
        y -= RowHeight;
        return area.Transform;
    }

    /// <summary>
    /// Anchored to the area's left edge; at 200 wide, an offset of 100 puts its own left edge flush
    /// with the area. The "Off" caption and grey colour are only the starting look, not the stored
    /// setting.
    /// </summary>
    private static Button Toggle(Transform area, string name)
        => S.Button(area, name + " Toggle", "Off", new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(200f, 80f), S.ButtonGrey, Color.Hex("#454b63"));

    /// <summary>
    /// Appends one button per caption in the order given, so an index in the list matches the
    /// caption's position.
    /// </summary>
    private static void Choices(Transform area, List<Button> into, params string[] captions)
    {
        const float gap = 12f;
        // The buttons share what the gaps leave: four captions get (520 - 36) / 4 = 121 each, with
        // centres from -199.5 in steps of 133.
        float width = (ControlWidth - gap * (captions.Length - 1)) / captions.Length;
        for (int i = 0; i < captions.Length; i++)
        {
            float x = -ControlWidth / 2f + width / 2f + i * (width + gap);
            into.Add(S.Button(area, captions[i] + " Choice", captions[i], Centre, new Vector2(x, 0f), new Vector2(width, 80f), S.ButtonGrey, Color.Hex("#454b63")));
        }
    }
}
