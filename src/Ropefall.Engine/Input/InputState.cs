using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Input of one world. The window (or a test) writes raw events into it at any time; at the start of each
/// frame <see cref="Snapshot"/> turns them into this frame's held, down and up states, so every component
/// sees the same input for the whole frame. Positions are virtual screen pixels (1080 × 1920, origin
/// bottom-left, y up).
/// </summary>
public sealed class InputState
{
    public const int MouseButtonCount = 3;

    private readonly bool[] _rawButtons = new bool[MouseButtonCount];
    private readonly bool[] _rawPressed = new bool[MouseButtonCount];
    private readonly bool[] _rawReleased = new bool[MouseButtonCount];
    private readonly bool[] _held = new bool[MouseButtonCount];
    private readonly bool[] _down = new bool[MouseButtonCount];
    private readonly bool[] _up = new bool[MouseButtonCount];

    private readonly HashSet<Key> _rawKeys = new();
    private readonly HashSet<Key> _rawKeyPressed = new();
    private readonly HashSet<Key> _rawKeyReleased = new();
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysUp = new();

    private readonly System.Text.StringBuilder _rawTyped = new();
    private readonly Dictionary<int, Vector2> _rawTouches = new();
    private readonly Dictionary<int, Vector2> _lastTouches = new();
    private readonly Dictionary<int, Vector2> _rawTaps = new();
    private readonly List<Touch> _touches = new();

    private Vector2 _rawPointer;
    private float _rawScroll;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float ScrollDelta { get; private set; }
    public string TypedText { get; private set; } = "";
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Set by the UI when a text field has focus, so keyboard shortcuts stay out of typed text.</summary>
    public bool TextFieldFocused { get; set; }

    // ---- raw feed (window or test) ----

    public void SetPointer(Vector2 virtualPosition) => _rawPointer = virtualPosition;

    public void SetMouseButton(int button, bool pressed)
    {
        if (button < 0 || button >= MouseButtonCount || _rawButtons[button] == pressed)
            return;
        _rawButtons[button] = pressed;
        if (pressed)
            _rawPressed[button] = true;
        else
            _rawReleased[button] = true;
    }

    public void SetKey(Key key, bool pressed)
    {
        if (pressed ? !_rawKeys.Add(key) : !_rawKeys.Remove(key))
            return;
        (pressed ? _rawKeyPressed : _rawKeyReleased).Add(key);
    }

    public void TypeCharacter(char c) => _rawTyped.Append(c);
    public void TypeText(string text) => _rawTyped.Append(text);
    public void Scroll(float delta) => _rawScroll += delta;

    public void SetTouch(int fingerId, Vector2 position)
    {
        _rawTouches[fingerId] = position;
        _rawTaps.Remove(fingerId);
    }

    public void ReleaseTouch(int fingerId)
    {
        // A tap that began and ended between two frames must still be seen: it begins this frame, ends the next.
        if (_rawTouches.Remove(fingerId, out var position) && !_lastTouches.ContainsKey(fingerId))
            _rawTaps[fingerId] = position;
    }

    /// <summary>Forgets everything held (the window lost focus, so releases would never arrive).</summary>
    public void ReleaseAll()
    {
        for (int b = 0; b < MouseButtonCount; b++)
            SetMouseButton(b, false);
        foreach (var key in _rawKeys.ToArray())
            SetKey(key, false);
        _rawTouches.Clear();
        _rawTaps.Clear();
    }

    // ---- per-frame view ----

    public bool GetMouseButton(int button) => Valid(button) && _held[button];
    public bool GetMouseButtonDown(int button) => Valid(button) && _down[button];
    public bool GetMouseButtonUp(int button) => Valid(button) && _up[button];
    public bool GetKey(Key key) => _keysHeld.Contains(key);
    public bool GetKeyDown(Key key) => _keysDown.Contains(key);
    public bool GetKeyUp(Key key) => _keysUp.Contains(key);

    internal void Snapshot()
    {
        for (int b = 0; b < MouseButtonCount; b++)
        {
            _down[b] = _rawPressed[b];
            _up[b] = _rawReleased[b];
            // A press and release inside one frame still reads as held for that frame.
            _held[b] = _rawButtons[b] || (_rawPressed[b] && _rawReleased[b]);
            _rawPressed[b] = _rawReleased[b] = false;
        }

        _keysDown.Clear();
        _keysDown.UnionWith(_rawKeyPressed);
        _keysUp.Clear();
        _keysUp.UnionWith(_rawKeyReleased);
        _keysHeld.Clear();
        _keysHeld.UnionWith(_rawKeys);
        _keysHeld.UnionWith(_rawKeyPressed);
        _rawKeyPressed.Clear();
        _rawKeyReleased.Clear();

        PointerDelta = _rawPointer - PointerPosition;
        PointerPosition = _rawPointer;
        ScrollDelta = _rawScroll;
        _rawScroll = 0;
        TypedText = _rawTyped.ToString();
        _rawTyped.Clear();

        SnapshotTouches();
    }

    private void SnapshotTouches()
    {
        _touches.Clear();
        foreach (var (id, position) in _rawTouches)
        {
            if (_lastTouches.TryGetValue(id, out var last))
            {
                var delta = position - last;
                _touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            }
        }
        foreach (var (id, last) in _lastTouches)
            if (!_rawTouches.ContainsKey(id))
                _touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
        foreach (var (id, position) in _rawTaps)
            _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
        _lastTouches.Clear();
        foreach (var (id, position) in _rawTouches)
            _lastTouches[id] = position;
        foreach (var (id, position) in _rawTaps)
            _lastTouches[id] = position;
        _rawTaps.Clear();
        _touches.Sort((a, b) => a.FingerId.CompareTo(b.FingerId));
    }

    private static bool Valid(int button) => button >= 0 && button < MouseButtonCount;
}
