using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>
/// The "slots full" tag on the battle button: while every chest slot holds a chest, the next match's
/// chest has nowhere to go, and the player should know before playing for it.
/// </summary>
public class SlotsFullMark : Behaviour
{
    public const string Text = "Chest slots full";

    public SceneObject? mark;

    protected override void Update()
    {
        var menu = MenuManager.Instance;
        bool full = menu is not null && menu.chestHandlers.Count > 0 && menu.chestHandlers.TrueForAll(s => !s.Exists() || !s.IsSlotEmpty);
        if (mark is not null && mark.ActiveSelf != full)
            mark.SetActive(full);
    }
}
