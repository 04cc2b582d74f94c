using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Render.Ui;

/// <summary>
/// Draws the interface over the 3D view. For now: every active label, centred in its rect on the
/// virtual screen. Runs inside the host's interface pass (virtual pixels, see <see cref="FontSet"/>).
/// </summary>
public sealed class UiRenderer
{
    private readonly FontSet _fonts;
    private readonly Vector3[] _corners = new Vector3[4];

    public UiRenderer(FontSet fonts) => _fonts = fonts;

    public void Draw(World world, ScreenViewport viewport)
    {
        foreach (var obj in world.Objects)
        {
            if (!obj.ActiveInHierarchy || obj.RectTransform is not { } rect || obj.GetComponent<Label>() is not { Enabled: true } label)
                continue;
            rect.GetWorldCorners(_corners);
            var centre = (_corners[0] + _corners[2]) / 2f;
            _fonts.Draw(label.Text, new Vector2(centre.X, centre.Y), label.FontSize, label.Color, TextAlignment.Center);
        }
    }
}
