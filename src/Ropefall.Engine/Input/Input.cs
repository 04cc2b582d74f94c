/*
 * Static front to the current world's InputState, whose Snapshot fixes pointer, key and touch
 * values once per frame.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>This frame's input of the current world.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each read, so a change of World.Current takes effect at once.
    /// </summary>
    private static InputState S => World.Current.Input;

    public static Vector2 MousePosition => S.PointerPosition;
    public static float MouseScrollDelta => S.ScrollDelta;
    public static string InputString => S.TypedText;
    public static int TouchCount => S.Touches.Count;
    /// <summary>
    /// Index into the list sorted by finger id, not the id itself: with fingers 3 and 7 down, 1
    /// gives finger 7.
    /// </summary>
    public static Touch GetTouch(int index) => S.Touches[index];
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    /// <summary>
    /// Can be true together with GetMouseButtonDown after a quick click.
    /// </summary>
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);

    /// <summary>True while a text field has focus; keyboard shortcuts should stand aside.</summary>
    public static bool IsTyping => S.TextFieldFocused;
}
