using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Render.Ui;

/// <summary>
/// Draws the interface over the 3D view. For now: every active label, placed at its anchored position
/// from the screen centre. Runs inside the host's interface pass (virtual pixels, see <see cref="FontSet"/>).
/// </summary>
public sealed class UiRenderer
{
    private readonly FontSet _fonts;

    public UiRenderer(FontSet fonts) => _fonts = fonts;

    public void Draw(World world, ScreenViewport viewport)
    {
        var centre = new Vector2(ScreenViewport.VirtualWidth / 2f, ScreenViewport.VirtualHeight / 2f);
        foreach (var obj in world.Objects)
        {
            if (!obj.ActiveInHierarchy || obj.RectTransform is not { } rect || obj.GetComponent<Label>() is not { } label || !label.Enabled)
                continue;
            _fonts.Draw(label.Text, centre + rect.AnchoredPosition, label.FontSize, label.Color, label.Alignment);
        }
    }
}
