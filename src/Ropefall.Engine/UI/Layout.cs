using System.Numerics;

namespace Ropefall.Engine;

/// <summary>Runs layouts and fitters; <see cref="RebuildNow"/> settles a subtree at once, in the same frame.</summary>
public static class Layout
{
    /// <summary>
    /// Lays out <paramref name="rect"/> and everything under it now. When the rect itself is placed or
    /// sized by layouts above it, those are rebuilt too, so its own position is right as well.
    /// </summary>
    public static void RebuildNow(RectTransform? rect)
    {
        if (rect is null || rect.IsDestroyed)
            return;
        var top = rect;
        while (top.Parent is RectTransform parent && IsLaidOut(parent))
            top = parent;
        top.SyncChain();
        Arrange(top, force: true);
    }

    /// <summary>What a layout counts for this rect: an override, its own layout's needs, its text, else its current size.</summary>
    public static Vector2 PreferredSize(RectTransform rect)
    {
        var current = rect.Rect.Size;
        Vector2 measured = current;
        if (rect.SceneObject.GetComponent<LayoutGroup>() is { Enabled: true } group)
            measured = group.PreferredSize();
        else if (rect.SceneObject.GetComponent<Label>() is { Enabled: true } label)
            measured = label.PreferredSize;
        if (rect.SceneObject.GetComponent<LayoutElement>() is { Enabled: true } element)
        {
            if (element.PreferredWidth >= 0)
                measured.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0)
                measured.Y = element.PreferredHeight;
        }
        return measured;
    }

    // Runs twice a frame over every shown rect, so both components are looked up in one walk over the
    // object's components (the first live one of each, as GetComponent finds it; fitting only resizes).
    internal static void Arrange(RectTransform rect, bool force)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        // The object's list as the list it is, so the walk makes no interface call per component.
        var components = obj.Components as List<Component> ?? new List<Component>(obj.Components);
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // The rect itself comes first on every object: one compare, where the layout test walks its class chain.
            if (component is RectTransform || component.IsDestroyed)
                continue;
            if (component is ContentSizeFitter f)
                fitter ??= f;
            else if (component is LayoutGroup g)
                group ??= g;
        }
        if (fitter is { Enabled: true })
            fitter.Apply();
        if (group is { Enabled: true })
            group.Arrange(force);
        if (rect.Children is List<Transform> children)
        {
            for (int i = 0; i < children.Count; i++)
                if (children[i] is RectTransform child)
                    Arrange(child, force);
            return;
        }
        foreach (var other in rect.Children)
            if (other is RectTransform child)
                Arrange(child, force);
    }

    private static bool IsLaidOut(RectTransform rect)
        => rect.SceneObject.GetComponent<LayoutGroup>() is { Enabled: true } || rect.SceneObject.GetComponent<ContentSizeFitter>() is { Enabled: true };
}
