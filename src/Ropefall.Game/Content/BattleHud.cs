using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The battle screen's interface, built the way an editor would lay it out: header with both sides'
/// names, league cups and round cups, the match clock with the progress bars under it, the round, speed-up
/// and time-up banners, the footer for the hand, the result screen and the confetti. It wires every piece
/// into the interface manager and the clock it creates, and returns the manager.
/// </summary>
public static class BattleHud
{
    public const int SortOrder = 10;

    /// <summary>How far the footer sits below its place until the scene loader raises it.</summary>
    public const float FooterRise = 110f;

    public static EX_UIManager Build()
    {
        var canvas = Canvas.Create("Battle Interface", SortOrder);
        var root = canvas.Transform;
        var ui = canvas.SceneObject.AddComponent<EX_UIManager>();

        BattleHudHeader.Build(root, ui);
        ui.footer = BuildFooter(root);
        var timerObj = ui.header!.Transform.Find("Clock")!.SceneObject;
        var timer = timerObj.AddComponent<GameTimer>();
        timer.timerText = timerObj.GetComponentInChildren<Label>();
        BattleHudBanners.Build(root, ui, timer);
        BattleHudPanels.Build(root, ui);
        ui.confetti = S.Fill(root, "Confetti");
        ui.confetti.AddComponent<BattleHudConfetti>();
        ui.confetti.SetActive(false);
        ui.TutorialParent = S.Fill(root, "Tutorial").Transform;
        return ui;
    }

    /// <summary>The bottom bar the hand of cards sits in; it starts low and is raised when the round starts.</summary>
    private static SceneObject BuildFooter(Transform root)
    {
        var footer = S.Rect(root, "Footer", new Vector2(0.5f, 0f), new Vector2(0f, 190f - FooterRise), new Vector2(1080f, 380f));
        S.Plate(footer, S.Night with { A = 0.78f }, 40f).RaycastTarget = false;
        var lip = S.Rect(footer.Transform, "Lip", new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(1040f, 12f));
        S.Plate(lip, S.Gold with { A = 0.85f }, 6f).RaycastTarget = false;
        return footer;
    }
}
