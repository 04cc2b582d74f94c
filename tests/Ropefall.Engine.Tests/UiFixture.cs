/*
 * Gives a UI test its own world, a screen canvas to build on and a pointer to act with. The
 * pointer helpers set the input first and then tick, so the controls have handled it when the call
 * returns. Hold the fixture in a using statement: its Dispose is what fails a test that logged an
 * error.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

/// <summary>A fresh world with one screen canvas, and helpers to make elements and drive the pointer.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly LogCapture _log;

    public UiFixture()
    {
        World = new World();
        // Must come before Canvas.Create, which is given no world and so depends on the current
        // one.
        World.Current = World;
        Engine.Log.ConsoleEnabled = false;
        _log = Engine.Log.Capture();
        Canvas = Canvas.Create();
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform!;
    public LogCapture Logged => _log;

    public static SceneObject Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, ui: true);
        obj.Transform.SetParent(parent, false);
        obj.RectTransform!.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = position;
        return obj;
    }

    /// <summary>A button with an image, centred at a point of the screen canvas (whose centre anchors sit at the screen's centre).</summary>
    public Button MakeButton(string name, Vector2 screenCentre, Transform? parent = null, Vector2? size = null)
    {
        var obj = Element(name, parent ?? Root, Vector2.Zero, size ?? new Vector2(200, 100));
        var rt = obj.RectTransform!;
        // Anchoring to the parent's bottom-left corner makes the anchored position equal to screen
        // coordinates under the root. Under another parent it counts from that parent's corner.
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.AnchoredPosition = screenCentre;
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Tick(1f / 60f);
    }

    public void Press(Vector2 at)
    {
        World.Input.SetPointer(at);
        World.Input.SetMouseButton(0, true);
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        World.Input.SetPointer(at);
        Step();
    }

    public void Release(Vector2 at)
    {
        World.Input.SetPointer(at);
        World.Input.SetMouseButton(0, false);
        Step();
    }

    /// <summary>
    /// Press and release fall in separate frames, so a tap takes two ticks.
    /// </summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Dispose()
    {
        // Capture and console are put back first, because a failing Assert.Empty throws and would
        // skip them.
        _log.Dispose();
        Engine.Log.ConsoleEnabled = true;
        Assert.Empty(_log.Errors);
    }
}
