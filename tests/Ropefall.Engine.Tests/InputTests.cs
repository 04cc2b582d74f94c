/*
 * Checks how raw device events turn into input that is read frame by frame. Each test writes
 * events to the current world's InputState through Raw, calls Step to tick that world, and then
 * reads the outcome through the static Input. That order matters, because a tick is what turns the
 * written events into one frame's answers. A second Step without new events shows which answers
 * last and which belong to a single frame.
 */
using System.Numerics;

namespace Ropefall.Engine.Tests;

public class InputTests : CoreTest
{
    private InputState Raw => World.Input;

    [Fact]
    public void A_button_reads_down_and_up_for_one_frame_and_held_in_between()
    {
        Raw.SetMouseButton(0, true);
        Step();
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButton(0));
        Step();
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));

        Raw.SetMouseButton(0, false);
        Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        Step();
        Assert.False(Input.GetMouseButtonUp(0));
        // Numbers that were never pressed, even a negative one, read as false instead of throwing.
        Assert.False(Input.GetMouseButton(7) || Input.GetMouseButtonDown(-1));
    }

    [Fact]
    public void A_click_or_key_tap_inside_one_frame_is_down_held_and_up_in_that_frame()
    {
        Raw.SetMouseButton(1, true);
        // Press and release both arrive before the tick, so keeping only the latest state would
        // lose the click.
        Raw.SetMouseButton(1, false);
        Raw.SetKey(Key.Space, true);
        Raw.SetKey(Key.Space, false);
        Step();
        Assert.True(Input.GetMouseButtonDown(1) && Input.GetMouseButton(1) && Input.GetMouseButtonUp(1));
        Assert.True(Input.GetKeyDown(Key.Space) && Input.GetKey(Key.Space) && Input.GetKeyUp(Key.Space));
        Step();
        Assert.False(Input.GetMouseButton(1) || Input.GetKey(Key.Space) || Input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void Keys_typed_text_pointer_and_scroll_belong_to_one_frame()
    {
        Raw.SetKey(Key.LeftShift, true);
        Raw.SetKey(Key.LeftShift, true);
        Raw.TypeText("Ab");
        Raw.TypeCharacter('ç');
        Raw.SetPointer(new Vector2(100, 200));
        Raw.Scroll(1.5f);
        Step();
        Assert.True(Input.GetKeyDown(Key.LeftShift));
        Assert.Equal("Abç", Input.InputString);
        Assert.Equal(new Vector2(100, 200), Input.MousePosition);
        Assert.Equal(1.5f, Input.MouseScrollDelta);

        Raw.SetPointer(new Vector2(110, 190));
        Step();
        Assert.True(Input.GetKey(Key.LeftShift));
        Assert.False(Input.GetKeyDown(Key.LeftShift));
        Assert.Equal("", Input.InputString);
        Assert.Equal(0f, Input.MouseScrollDelta);
        // The delta is the move since the previous frame: (110, 190) less (100, 200) gives (10,
        // -10).
        Assert.Equal(new Vector2(10, -10), Raw.PointerDelta);

        Raw.ReleaseAll();
        Step();
        Assert.True(Input.GetKeyUp(Key.LeftShift));
        Assert.False(Input.GetKey(Key.LeftShift));
    }

    [Fact]
    public void Touches_go_through_their_phases()
    {
        Raw.SetTouch(3, new Vector2(10, 10));
        Step();
        Assert.Equal(new Touch(3, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));

        Raw.SetTouch(1, new Vector2(50, 50));
        Step();
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        // Finger 1 landed later than finger 3 yet comes first, so the index follows the finger id
        // and not the order of arrival.
        Assert.Equal(1, Input.GetTouch(0).FingerId);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(1).Phase);

        Raw.SetTouch(3, new Vector2(15, 30));
        Raw.ReleaseTouch(1);
        Step();
        // A lifted finger stays listed for one more frame at its last position, so the game can
        // see it end.
        Assert.Equal(new Touch(1, new Vector2(50, 50), Vector2.Zero, TouchPhase.Ended), Input.GetTouch(0));
        Assert.Equal(new Touch(3, new Vector2(15, 30), new Vector2(5, 20), TouchPhase.Moved), Input.GetTouch(1));

        Raw.ReleaseTouch(3);
        Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_begins_and_then_ends()
    {
        Raw.SetTouch(0, new Vector2(5, 5));
        // A touch has only one phase per frame, so unlike a button tap this one is spread out:
        // Began, then Ended, then gone.
        Raw.ReleaseTouch(0);
        Step();
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);
        Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Step();
        Assert.Equal(0, Input.TouchCount);
    }
}
