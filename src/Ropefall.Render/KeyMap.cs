using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>Raylib's keys for each engine key the game knows.</summary>
internal static class KeyMap
{
    /// <summary>Each engine key with every raylib key that stands for it (both Enter keys are one).</summary>
    public static readonly (Key Engine, KeyboardKey[] Raylib)[] Groups = Build()
        .GroupBy(p => p.Engine)
        .Select(g => (g.Key, g.Select(p => p.Raylib).ToArray()))
        .ToArray();

    /// <summary>
    /// Writes this frame's keys into <paramref name="input"/>: an engine key is down while any of its raylib
    /// keys is, and a press shorter than a frame still counts once. Read key by key, the second Enter key
    /// would let the engine key go every frame the first is held, so holding Enter pressed it every frame.
    /// </summary>
    public static void Feed(InputState input, Func<KeyboardKey, bool> isDown, Func<KeyboardKey, bool> isPressed)
    {
        foreach (var (key, raylibKeys) in Groups)
        {
            bool down = false, pressed = false;
            foreach (var k in raylibKeys)
            {
                down |= isDown(k);
                pressed |= isPressed(k);
            }
            if (pressed)
                input.SetKey(key, true);
            input.SetKey(key, down);
        }
    }

    private static (KeyboardKey Raylib, Key Engine)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++)
            pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++)
            pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++)
            pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        pairs.AddRange(new[]
        {
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        });
        return pairs.ToArray();
    }
}
