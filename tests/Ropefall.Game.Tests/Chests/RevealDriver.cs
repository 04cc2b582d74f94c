using _Scripts._Chest;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Chests;

/// <summary>Plays a chest reveal through with the pointer, the way a player taps through it.</summary>
internal static class RevealDriver
{
    public static void Tap(TestWorld w, Button button)
    {
        var c = button.SceneObject.RectTransform!.GetWorldCorners();
        var centre = (c[0] + c[2]) / 2f;
        w.PointerDown(centre.X, centre.Y);
        w.PointerUp(centre.X, centre.Y);
    }

    /// <summary>Taps next on every card until the summary may be left; returns how many cards were shown one by one.</summary>
    public static int ToSummary(TestWorld w, ChestRewardHandler handler)
    {
        var next = handler.chestRewardPanel.nextButton!;
        int shown = 0;
        var summary = handler.chestRewardPanel.allRewardPanel!;
        for (int guard = 0; guard < 20; guard++)
        {
            w.StepSeconds(0.4f);
            if (summary.ActiveSelf)
                break;
            Tap(w, next);
            shown++;
        }
        w.StepSeconds(1.1f);
        Assert.True(handler.IsEnded, "the summary is reached");
        return shown;
    }
}
