using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>Rolls a chest's rewards, grants them and plays the reveal, card by card, then the summary.</summary>
public class ChestRewardHandler : Behaviour
{
    private static ChestRewardHandler? _instance;

    static ChestRewardHandler() => StaticState.OnReset(() => _instance = null);

    public static ChestRewardHandler? Instance => _instance.Exists() ? _instance : null;

    public bool IsPanelActive => false;

    protected override void Awake() => _instance = this;
}
