using Ropefall.Engine;

namespace _Scripts._Helpers;

/// <summary>Keeps a floating part (a health bar) facing the way the game camera looks, or the opposite way.</summary>
public class LookAtCamera : Behaviour
{
    public bool reverse;

    protected override void Update()
    {
        var camera = Helpers.Camera;
        if (camera is null)
            return;
        var forward = camera.Transform.Forward;
        Transform.Forward = reverse ? -forward : forward;
    }
}
