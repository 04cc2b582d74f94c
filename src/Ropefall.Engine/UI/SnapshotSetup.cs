using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// How a template is photographed for a sprite: the camera's position and the point it looks at, relative
/// to the template's root, and its lens. With <see cref="FitToModel"/> (orthographic only) the camera keeps
/// its viewing direction but is centred on the model and sized to hold it all, whatever the model's size.
/// <see cref="Prepare"/> poses the fresh copy before the picture (a unit shows its body, not its placing ghost).
/// </summary>
public sealed record SnapshotSetup(Vector3 CameraPosition, Vector3 LookAt, bool Orthographic = true, float OrthographicSize = 1.2f,
    float FieldOfView = 35f, Action<SceneObject>? Prepare = null, bool FitToModel = true)
{
    /// <summary>From in front and a little to the side and above, framing a unit about two units tall.</summary>
    public static SnapshotSetup Portrait { get; } = new(new Vector3(1.6f, 1.9f, 3.4f), new Vector3(0f, 0.85f, 0f), OrthographicSize: 1.05f);
}
