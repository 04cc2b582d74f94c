using System.Numerics;
using System.Text;
using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// Copies the window's input into the world's raw input feed once per frame, before the world ticks.
/// Touch is not fed: on the desktop Raylib only mirrors the mouse as a touch point, which would make
/// every click arrive twice.
/// </summary>
internal sealed class InputFeeder
{
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    // Cached once, so feeding the keys makes no delegate per frame.
    private static readonly Func<KeyboardKey, bool> IsDown = k => Raylib.IsKeyDown(k);
    private static readonly Func<KeyboardKey, bool> IsPressed = k => Raylib.IsKeyPressed(k);

    public void Feed(InputState input, ScreenViewport viewport)
    {
        input.SetPointer(viewport.WindowToVirtual(Raylib.GetMousePosition()));
        for (int b = 0; b < Buttons.Length; b++)
            input.SetMouseButton(b, Raylib.IsMouseButtonDown(Buttons[b]));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.Scroll(wheel);
        KeyMap.Feed(input, IsDown, IsPressed);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!Rune.IsValid(c))
                continue;
            if (c <= char.MaxValue)
                input.TypeCharacter((char)c);
            else
                input.TypeText(char.ConvertFromUtf32(c));
        }
    }
}
