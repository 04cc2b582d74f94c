namespace Ropefall.Engine;

/// <summary>
/// Alpha and pointer rules for a whole subtree: overlays fade in and out with it, and a panel that
/// is not interactable ignores presses on its buttons.
/// </summary>
public sealed class FadeGroup : Behaviour, IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }

    /// <summary>When false, buttons, sliders and fields inside do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer goes through the subtree to whatever lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The product of the alphas of every enabled group from the object up.</summary>
    public static float AlphaOf(SceneObject obj)
    {
        float alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is FadeGroup group && group.IsLive())
                    alpha *= group._alpha;
        }
        return alpha;
    }

    public static bool IsInteractable(SceneObject obj) => AllGroups(obj, g => g.Interactable);

    public static bool Blocks(SceneObject obj) => AllGroups(obj, g => g.BlocksPointer);

    private static bool AllGroups(SceneObject obj, Func<FadeGroup, bool> rule)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is FadeGroup group && group.IsLive() && !rule(group))
                    return false;
        }
        return true;
    }
}
