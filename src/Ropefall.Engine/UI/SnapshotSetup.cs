using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// How a template is photographed for a sprite: the camera's position and the point it looks at, relative
/// to the template's root, and its lens. Card art uses a three-quarter view of the unit from the front.
/// </summary>
public sealed record SnapshotSetup(Vector3 CameraPosition, Vector3 LookAt, bool Orthographic = true, float OrthographicSize = 1.2f,
    float FieldOfView = 35f, Color? Background = null)
{
    /// <summary>From in front (−Z of the model faces the viewer once turned), slightly above, framing a unit about two units tall.</summary>
    public static SnapshotSetup Portrait { get; } = new(new Vector3(2.2f, 2.6f, 4.2f), new Vector3(0f, 1.1f, 0f), OrthographicSize: 1.4f);
}
