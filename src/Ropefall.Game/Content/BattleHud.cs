using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The battle screen's round pieces, built into the battle canvas's holders the way an editor would lay
/// them out: both sides' plates in the header (names, league cups, round cups), the match clock with the
/// progress bars, the round and speed-up banners, the time-up panel, the result screen and the confetti,
/// and a backdrop behind the hand in the footer. Every piece is wired into the interface manager, and the
/// clock component is created on the clock holder and returned.
/// </summary>
public static class BattleHud
{
    public static GameTimer Fill(EX_UIManager ui, RectTransform header, RectTransform clock, RectTransform footer, RectTransform banners, RectTransform panels)
    {
        BattleHudHeader.Build(header, clock, ui);
        ui.header = header.SceneObject;
        ui.footer = footer.SceneObject;
        BuildFooterBackdrop(footer);

        var timer = clock.SceneObject.AddComponent<GameTimer>();
        timer.timerText = clock.SceneObject.GetComponentInChildren<Label>();
        BattleHudBanners.Build(banners, panels, ui, timer);
        BattleHudPanels.Build(panels, ui);
        BattleHudDamageNumbers.Build(panels);

        ui.confetti = S.Fill(panels, "Round Confetti");
        ui.confetti.AddComponent<BattleHudConfetti>();
        ui.confetti.SetActive(false);
        return timer;
    }

    /// <summary>The plate the hand of cards sits on, drawn behind whatever the footer already holds.</summary>
    private static void BuildFooterBackdrop(RectTransform footer)
    {
        var backdrop = S.Fill(footer, "Backdrop");
        backdrop.Transform.SetAsFirstSibling();
        S.Plate(backdrop, S.Night with { A = 0.78f }, 40f).RaycastTarget = false;
        var lip = S.Rect(backdrop.Transform, "Lip", new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0f, -6f), new System.Numerics.Vector2(1040f, 12f));
        S.Plate(lip, S.Gold with { A = 0.85f }, 6f).RaycastTarget = false;
    }
}
