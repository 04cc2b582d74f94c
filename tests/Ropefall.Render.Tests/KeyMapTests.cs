/*
 * Feeds KeyMap with made-up key states in place of a real keyboard, then ticks the world and reads
 * the engine's input. The first predicate passed to Feed says which keys are down, the second
 * which went down in this frame.
 */
using Raylib_cs;
using Ropefall.Engine;
using Ropefall.Render;

namespace Ropefall.Render.Tests;

/// <summary>Raylib's keys as the engine's: a key held over frames is one press, whichever of its keys it is.</summary>
public class KeyMapTests
{
    [Theory]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    public void A_key_held_for_several_frames_is_pressed_once_and_held_throughout(KeyboardKey held, Key key)
    {
        var world = new World();
        World.Current = world;
        int presses = 0, heldFrames = 0;
        for (int frame = 0; frame < 5; frame++)
        {
            // Down in frames 0 to 3 and up in frame 4, so four held frames are expected but only
            // one press.
            bool down = frame < 4;
            KeyMap.Feed(world.Input, k => down && k == held, k => frame == 0 && k == held);
            world.Tick(1f / 60f);
            presses += world.Input.GetKeyDown(key) ? 1 : 0;
            heldFrames += world.Input.GetKey(key) ? 1 : 0;
        }

        Assert.Equal(1, presses);
        Assert.Equal(4, heldFrames);
    }

    [Fact]
    public void A_press_shorter_than_a_frame_still_counts_once()
    {
        var world = new World();
        World.Current = world;
        // The key was already up again when polled, so only the pressed predicate reports it.
        KeyMap.Feed(world.Input, _ => false, k => k == KeyboardKey.Enter);
        world.Tick(1f / 60f);
        Assert.True(world.Input.GetKeyDown(Key.Enter));
    }
}
