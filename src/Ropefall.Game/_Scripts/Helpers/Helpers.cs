using Ropefall.Engine;

namespace _Scripts._Helpers;

/// <summary>Cached look-ups that per-frame code uses: the main camera, one wait object per duration, the pointer over the interface.</summary>
public static class Helpers
{
    private static Camera? _camera;

    /// <summary>The main camera, looked up again only when the cached one is gone.</summary>
    public static Camera? Camera
    {
        get
        {
            if (!_camera.Exists() || _camera.World != World.Current)
                _camera = Ropefall.Engine.Camera.Main;
            return _camera;
        }
    }

    /// <summary>The one shared wait of <paramref name="time"/> game seconds; every timed routine waits through it.</summary>
    public static WaitSeconds GetWait(float time) => Wait.Seconds(time);

    /// <summary>Whether the pointer is over any interface element right now (so a tap there is not a tap on the field).</summary>
    public static bool IsPointerOverUI() => EventSystem.IsPointerOverUI();
}
