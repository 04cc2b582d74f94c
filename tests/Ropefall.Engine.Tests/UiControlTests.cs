/*
 * Drives text input, a slider, a dropdown and UI tweens in a UiFixture world, with simulated
 * typing, keys and taps. Each test builds its elements by hand from rectangles and components.
 * Typed text and keys are set on the world's input and followed by a Step before the result is
 * checked, while Tap does its own stepping. Tap points are worked out from the 1080 by 1920
 * canvas, with y growing upwards.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class UiControlTests
{
    /// <summary>
    /// Middle of the 1080 by 1920 screen, where an element made at position zero under the root
    /// sits.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Makes a 600 by 100 field around the screen's centre, so a tap at Centre hits it. The label
    /// is a smaller child and has to be linked through TextLabel by hand.
    /// </summary>
    private static TextInput MakeField(UiFixture ui)
    {
        var field = UiFixture.Element("field", ui.Root, Vector2.Zero, new Vector2(600, 100));
        field.AddComponent<Image>();
        var input = field.AddComponent<TextInput>();
        var text = UiFixture.Element("text", field.Transform, Vector2.Zero, new Vector2(580, 90));
        input.TextLabel = text.AddComponent<Label>();
        return input;
    }

    [Fact]
    public void Text_input_edits_with_typing_backspace_and_limit_while_focused()
    {
        using var ui = new UiFixture();
        var input = MakeField(ui);
        input.CharacterLimit = 5;
        var changes = new List<string>();
        string? submitted = null;
        input.OnValueChanged.AddListener(changes.Add);
        input.OnSubmit.AddListener(t => submitted = t);
        ui.Step();

        // Typed before the field has focus, so it must be dropped and not saved up for later.
        ui.World.Input.TypeText("ignored");
        ui.Step();
        Assert.Equal("", input.Text);

        ui.Tap(Centre);
        Assert.True(input.IsFocused);
        Assert.True(Input.IsTyping);
        // Seven characters against a limit of 5 leave "<b>Kr". The tag counts as ordinary
        // characters.
        ui.World.Input.TypeText("<b>Kral");
        ui.Step();
        Assert.Equal("<b>Kr", input.Text);

        ui.World.Input.SetKey(Key.Backspace, true);
        ui.Step();
        // Released before the next step so that backspace does not act again. It left four
        // characters, so one more fits the limit.
        ui.World.Input.SetKey(Key.Backspace, false);
        ui.World.Input.TypeText("ğ");
        ui.Step();
        Assert.Equal("<b>Kğ", input.Text);
        // The label must show the typed tag as text and not read it as markup. StartsWith leaves
        // room for anything the label puts after it.
        Assert.StartsWith("<b>Kğ", input.TextLabel!.GetLayout().PlainText);

        ui.World.Input.SetKey(Key.Enter, true);
        ui.Step();
        Assert.Equal("<b>Kğ", submitted);
        Assert.False(input.IsFocused);
        Assert.False(Input.IsTyping);
        // One entry per step that changed the text; the ignored typing and the submit add none.
        Assert.Equal(new[] { "<b>Kr", "<b>K", "<b>Kğ" }, changes);
    }

    [Fact]
    public void A_press_elsewhere_ends_typing()
    {
        using var ui = new UiFixture();
        var input = MakeField(ui);
        ui.Step();
        ui.Tap(Centre);
        Assert.True(Input.IsTyping);
        // The field spans x 240 to 840 and y 910 to 1010, so this point lies outside it.
        ui.Tap(new Vector2(50, 50));
        Assert.False(input.IsFocused);
        Assert.False(Input.IsTyping);
    }

    [Fact]
    public void Slider_clamps_rounds_and_tells_listeners_only_of_changes()
    {
        using var ui = new UiFixture();
        var obj = UiFixture.Element("slider", ui.Root, Vector2.Zero, new Vector2(500, 40));
        obj.AddComponent<Image>();
        var fill = UiFixture.Element("fill", obj.Transform, Vector2.Zero, new Vector2(500, 40)).AddComponent<Image>();
        var slider = obj.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Min = 0;
        slider.Max = 10;
        slider.WholeNumbers = true;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // 3.6 rounds to 4 and is heard, 4 is no change and stays silent, and 99 is clamped to 10
        // and heard.
        slider.Value = 3.6f;
        slider.Value = 4f;
        slider.Value = 99f;
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(new[] { 4f, 10f }, heard);

        ui.Step();
        // The slider starts at x 540 - 250. A tap 150 of 500 units along is 0.3 of the range 0 to
        // 10, so 3.
        ui.Tap(new Vector2(540 - 250 + 150, 960));
        Assert.Equal(3f, slider.Value);
    }

    [Fact]
    public void Dropdown_opens_picks_and_closes_on_a_click_outside()
    {
        using var ui = new UiFixture();
        var obj = UiFixture.Element("dropdown", ui.Root, Vector2.Zero, new Vector2(400, 80));
        obj.AddComponent<Image>();
        var caption = UiFixture.Element("caption", obj.Transform, Vector2.Zero, new Vector2(380, 80)).AddComponent<Label>();
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.CaptionLabel = caption;
        dropdown.SetOptions(new[] { "Easy", "Normal", "Hard" });
        int picked = -1;
        dropdown.OnValueChanged.AddListener(v => picked = v);
        ui.Step();
        Assert.Equal("Easy", caption.Text);

        ui.Tap(Centre);
        Assert.True(dropdown.IsOpen);
        // From the centre, 40 down reaches the lower edge of the box, 80 more passes the first row
        // and 40 more is the middle of the second, "Normal".
        ui.Tap(Centre + new Vector2(0, -40 - 80 - 40));
        Assert.Equal(1, picked);
        Assert.Equal("Normal", caption.Text);
        Assert.False(dropdown.IsOpen);

        ui.Tap(Centre);
        // Closing by a click outside must keep the earlier choice, as the last check shows.
        ui.Tap(new Vector2(50, 1800));
        Assert.False(dropdown.IsOpen);
        Assert.Equal(1, dropdown.Value);
    }

    [Fact]
    public void Fill_colour_and_group_alpha_tween()
    {
        using var ui = new UiFixture();
        var image = UiFixture.Element("bar", ui.Root, Vector2.Zero, new Vector2(100, 10)).AddComponent<Image>();
        // Sits on the image's own object, so its alpha multiplies into DrawColor: 0.5 × 0 = 0,
        // while Color keeps its own 0.5.
        var group = image.SceneObject.AddComponent<FadeGroup>();
        image.FillAmount = 0f;
        image.TweenFillAmount(1f, 0.5f);
        image.TweenFade(0.5f, 0.5f);
        group.TweenFade(0f, 0.5f);
        // The tweens need 30 ticks; ten more leave them time to settle.
        ui.Step(40);
        Assert.Equal(1f, image.FillAmount, 3);
        Assert.Equal(0.5f, image.Color.A, 3);
        Assert.Equal(0f, group.Alpha, 3);
        Assert.Equal(0f, image.DrawColor.A, 3);
    }
}

