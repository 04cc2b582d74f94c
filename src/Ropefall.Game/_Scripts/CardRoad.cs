using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts;

/// <summary>The card road: rewards unlocked one by one by the lifetime cup count, each claimed once.</summary>
public class CardRoad : Behaviour
{
    private static CardRoad? _instance;

    static CardRoad() => StaticState.OnReset(() => _instance = null);

    public static CardRoad? Instance => _instance.Exists() ? _instance : null;

    public bool IsPanelOpen => false;

    protected override void Awake() => _instance = this;

    public void ClosePanel()
    {
    }
}
