using _Scripts._Options;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// Grows its label with the large-text choice and back, the moment the choice changes. Best-fit labels
/// still shrink to their box, so text only grows where the layout has room for it.
/// </summary>
public class LargeTextFollower : Behaviour
{
    private Label? _label;
    private float _baseSize;
    private float _baseMax;
    private bool _large;

    protected override void Awake()
    {
        _label = GetComponent<Label>();
        if (_label is null)
            return;
        _baseSize = _label.FontSize;
        _baseMax = _label.MaxFontSize;
    }

    protected override void LateUpdate()
    {
        if (_label is null)
            return;
        bool large = PlayerOptions.LargeText;
        if (large == _large)
            return;
        _large = large;
        float scale = large ? PlayerOptions.LargeTextScale : 1f;
        _label.FontSize = _baseSize * scale;
        _label.MaxFontSize = _baseMax * scale;
    }

    /// <summary>Adds a follower to every label under <paramref name="root"/>.</summary>
    public static void FollowAll(SceneObject root)
    {
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
            if (label.GetComponent<LargeTextFollower>() is null)
                label.SceneObject.AddComponent<LargeTextFollower>();
    }
}
