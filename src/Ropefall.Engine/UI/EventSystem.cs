/*
 * Turns one frame's pointer state into press, drag, click, scroll and focus calls on interface
 * components. Step refreshes the interface, reads the pointer, then runs Press, Move and Release
 * in that order, so a press and release reported in one frame still work. Press picks the target
 * and looks up its handlers. The later steps reuse those along with _data, and CancelPress clears
 * the gesture's state. Handlers are found by walking up from the hit object, and called through
 * Deliver, which logs what they throw.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Routes the pointer to interface elements, once per frame right after the input snapshot (so a click
/// is heard before any Update). The pointer is the first touch when there is one, else mouse button 0.
/// A press goes to the topmost raycast target under it; a press that moves more than
/// <see cref="DragThreshold"/> pixels becomes a drag of the nearest handler that takes it, and then
/// clicks nothing; a click needs the release to land on the element that was pressed.
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    /// <summary>
    /// Shared by every raycast, so take what is needed from a result before anything can raycast
    /// again.
    /// </summary>
    private readonly List<SceneObject> _hits = new();
    /// <summary>
    /// Replaced on each press; the handlers of one gesture all receive the same instance.
    /// </summary>
    private PointerEventData _data = new();
    /// <summary>
    /// True from press to release even when the press hit nothing; _pressTarget is null then and
    /// Move does no work.
    /// </summary>
    private bool _pressing;
    private bool _dragging;
    private SceneObject? _pressTarget;
    private IPointerDownHandler? _downHandler;
    private IPointerUpHandler? _upHandler;
    private IPointerClickHandler? _clickHandler;
    private IDragHandler? _dragHandler;
    private Vector2 _lastPosition;

    public FrameStage Stage => FrameStage.Input;
    public int Order => 100;

    /// <summary>Virtual pixels a press may move and still count as a tap.</summary>
    public float DragThreshold { get; set; } = 20f;

    /// <summary>The text field that receives typed characters, if any.</summary>
    public TextInput? FocusedInput { get; private set; }

    public static EventSystem Current => World.Current.GetSystem<EventSystem>();

    /// <summary>Whether the pointer is over any raycast target of any interface.</summary>
    public static bool IsPointerOverUI() => Current.RaycastAll(Current.PointerPosition(World.Current.Input)).Count > 0;

    public static bool IsPointerOverUI(Vector2 position) => Current.RaycastAll(position).Count > 0;

    /// <summary>Every raycast target under the point, topmost first. The list is reused by the next call.</summary>
    public List<SceneObject> RaycastAll(Vector2 position)
    {
        _hits.Clear();
        var ui = World.Current.FindSystem<UiSystem>();
        if (ui is null)
            return _hits;
        var items = ui.BuildDrawList();
        // Walks the draw list from its end, so what is drawn last comes first in the hits.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            var graphic = item.Graphic;
            if (!graphic.RaycastTarget || graphic.SceneObject.RectTransform is not { } rt)
                continue;
            if (item.Clip is { } clip && !clip.Contains(position))
                continue;
            if (!FadeGroup.Blocks(graphic.SceneObject) || !item.Projection.Contains(rt, position))
                continue;
            _hits.Add(graphic.SceneObject);
        }
        return _hits;
    }

    public void Focus(TextInput? input)
    {
        if (FocusedInput == input)
            return;
        var previous = FocusedInput;
        // Set before OnFocusLost runs, so a callback that reads the focus or calls Focus again
        // sees the new state.
        FocusedInput = input;
        World.Current.Input.TextFieldFocused = input is not null;
        previous?.OnFocusLost();
    }

    public void Step(World world)
    {
        world.FindSystem<UiSystem>()?.Refresh();
        if (FocusedInput is { } focused && !focused.IsLive())
            Focus(null);
        var input = world.Input;
        var position = PointerPosition(input);
        ReadButton(input, out bool down, out bool held, out bool up);
        _data.Position = position;
        // On the frame of a press, Press replaces _data after this, so the jump from the previous
        // pointer position never reaches the gesture's Delta.
        _data.Delta = position - _lastPosition;
        _lastPosition = position;

        if (down)
            Press(position);
        if (_pressing && (held || up))
            Move(position);
        // A button that is no longer held ends the press even if no up was reported, so a press
        // can't stay stuck.
        if (_pressing && (up || !held))
            Release(position);
        if (input.ScrollDelta != 0f)
            Scroll(position, input.ScrollDelta);
    }

    public void OnSceneUnloaded(World world)
    {
        // Drops the gesture without sending up or end-drag calls to its handlers.
        CancelPress();
        Focus(null);
    }

    private Vector2 PointerPosition(InputState input) => input.Touches.Count > 0 ? input.Touches[0].Position : input.PointerPosition;

    private static void ReadButton(InputState input, out bool down, out bool held, out bool up)
    {
        if (input.Touches.Count > 0)
        {
            var phase = input.Touches[0].Phase;
            down = phase == TouchPhase.Began;
            up = phase is TouchPhase.Ended or TouchPhase.Canceled;
            // A touch counts as held in every phase but Ended and Canceled, including the frame it
            // began.
            held = !up;
            return;
        }
        down = input.GetMouseButtonDown(0);
        held = input.GetMouseButton(0);
        up = input.GetMouseButtonUp(0);
    }

    private void Press(Vector2 position)
    {
        CancelPress();
        var hits = RaycastAll(position);
        _pressTarget = hits.Count > 0 ? hits[0] : null;
        _data = new PointerEventData { Position = position, PressPosition = position, Button = 0, Target = _pressTarget };
        _pressing = true;
        _dragging = false;
        // Pressing outside the focused field drops focus before the down handler runs, so that
        // handler can set a new focus without losing it here.
        if (FocusedInput is { } focused && (_pressTarget is null || !_pressTarget.Transform.IsChildOf(focused.Transform)))
            Focus(null);
        if (_pressTarget is null)
            return;
        // Each lookup climbs separately, so the three handlers may sit on different objects, such
        // as a click handler on a parent of the one that hears the down.
        _downHandler = FindHandler<IPointerDownHandler>(_pressTarget);
        _upHandler = FindHandler<IPointerUpHandler>(_pressTarget);
        _clickHandler = FindHandler<IPointerClickHandler>(_pressTarget);
        if (_downHandler is { } handler)
            Deliver(handler, () => handler.OnPointerDown(_data));
    }

    private void Move(Vector2 position)
    {
        if (_pressTarget is null)
            return;
        // Measured from the press point, not per frame: at the default of 20, exactly 20 pixels is
        // still a tap. If no handler accepts the drag, this is tried again each frame and the
        // click stays possible.
        if (!_dragging && Vector2.Distance(position, _data.PressPosition) > DragThreshold)
            BeginDrag(position);
        if (_dragging && _data.Delta != Vector2.Zero && _dragHandler is { } drag && Alive(drag))
            Deliver(drag, () => drag.OnDrag(_data));
    }

    private void BeginDrag(Vector2 position)
    {
        // Delta here is the whole travel since the press rather than one frame's step, so a filter
        // can judge the drag's direction.
        var probe = new PointerEventData { Position = position, PressPosition = _data.PressPosition, Delta = position - _data.PressPosition, Target = _pressTarget };
        _dragHandler = FindHandler<IDragHandler>(_pressTarget!, h => h is not IDragFilter filter || filter.AcceptsDrag(probe));
        if (_dragHandler is null)
            return;
        _dragging = true;
        _data.Dragging = true;
        // Forgetting the click handler is what stops a drag from ending in a click, wherever it is
        // released.
        _clickHandler = null;
        if (_dragHandler is IBeginDragHandler begin)
            Deliver(begin, () => begin.OnBeginDrag(_data));
    }

    private void Release(Vector2 position)
    {
        // Sent wherever the release lands, and before any end-drag or click.
        if (_upHandler is { } up && Alive(up))
            Deliver(up, () => up.OnPointerUp(_data));
        if (_dragging && _dragHandler is IEndDragHandler end && Alive(end))
            Deliver(end, () => end.OnEndDrag(_data));
        else if (_clickHandler is { } click && Alive(click))
        {
            var hits = RaycastAll(position);
            // Compares handlers, not hit objects, so pressing a button's label and releasing on
            // its background still clicks.
            if (hits.Count > 0 && FindHandler<IPointerClickHandler>(hits[0]) == click)
                Deliver(click, () => click.OnPointerClick(_data));
        }
        CancelPress();
    }

    private void Scroll(Vector2 position, float delta)
    {
        var hits = RaycastAll(position);
        if (hits.Count == 0 || FindHandler<IScrollHandler>(hits[0]) is not { } handler)
            return;
        // Uses its own event data, so scrolling during a press leaves that gesture's _data alone.
        var data = new PointerEventData { Position = position, ScrollDelta = delta, Target = hits[0] };
        Deliver(handler, () => handler.OnScroll(data));
    }

    private void CancelPress()
    {
        _pressing = false;
        _dragging = false;
        _pressTarget = null;
        _downHandler = null;
        _upHandler = null;
        _clickHandler = null;
        _dragHandler = null;
    }

    /// <summary>The first live component implementing T on the object or its nearest ancestor.</summary>
    private static T? FindHandler<T>(SceneObject start, Func<T, bool>? accept = null) where T : class
    {
        // Starts at the object itself; a handler that accept turns down is passed over and the
        // climb goes on to the parents.
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            foreach (var handler in t.SceneObject.GetComponents<T>())
                if (handler is Behaviour b && b.IsLive() && (accept is null || accept(handler)))
                    return handler;
        }
        return null;
    }

    private static bool Alive(object handler) => handler is not Behaviour b || b.IsLive();

    private static void Deliver(object handler, Action call)
    {
        // A handler that throws is logged here, so the rest of the step still runs, including the
        // CancelPress that ends a release.
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, handler);
        }
    }
}
