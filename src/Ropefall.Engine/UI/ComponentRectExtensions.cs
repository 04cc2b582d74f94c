namespace Ropefall.Engine;

public static class ComponentRectExtensions
{
    /// <summary>The rect of a UI component's object (throws for a 3D object, which has none).</summary>
    public static RectTransform RectTransform(this Component component) => component.SceneObject.RectTransform
        ?? throw new InvalidOperationException($"'{component.Name}' is not a UI object.");
}
