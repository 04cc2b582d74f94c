namespace Ropefall.Engine;

/// <summary>
/// Something an interface draws in its rect (an image or a label). Graphics are what the pointer hits:
/// an element with no graphic, or with <see cref="RaycastTarget"/> off, lets the pointer through.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour when drawn; a button's state tint, kept apart from the colour game code sets.</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a UI object (new SceneObject(name, ui: true)).");

    /// <summary>The colour to draw with: colour, state tint and the alpha of enclosing fade groups.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * StateTint;
            return c with { A = c.A * FadeGroup.AlphaOf(SceneObject) };
        }
    }
}
