/*
 * Projects the kings and their thrones onto the screen and checks that they are not hidden by the
 * clock, the header or the hand. The interface parts are reduced to upright rectangles by Rect,
 * and Inside tests a point against one with some room to spare.
 */
using System.Numerics;
using _Scripts;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Match;

/// <summary>What the battle screen leaves in view once the loader has uncovered it.</summary>
public class MatchScreenTests
{
    /// <summary>
    /// Takes the smallest and largest coordinates of the corners, so their order does not matter.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Rect(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        return (new Vector2(c.Min(p => p.X), c.Min(p => p.Y)), new Vector2(c.Max(p => p.X), c.Max(p => p.Y)));
    }

    /// <summary>
    /// The margin widens the rectangle on its four sides, so a point just outside the edge counts
    /// as covered too.
    /// </summary>
    private static bool Inside((Vector2 Min, Vector2 Max) r, Vector2 p, float margin)
        => p.X > r.Min.X - margin && p.X < r.Max.X + margin && p.Y > r.Min.Y - margin && p.Y < r.Max.Y + margin;

    [Fact]
    public void Both_kings_and_thrones_stay_in_view_between_the_header_and_the_hand_and_the_clock_covers_neither()
    {
        using var t = new MatchTable();
        var clock = Rect(t.Timer.SceneObject.RectTransform!);
        // The panel around the clock's text, or the whole clock when the text has no such parent.
        var pill = Rect(t.Timer.timerText!.RectTransform.Parent is RectTransform p ? p : t.Timer.SceneObject.RectTransform!);
        var header = Rect(t.Ui.header!.RectTransform!);
        var footer = Rect(t.Ui.footer!.RectTransform!);

        foreach (var king in t.W.World.FindAll<KingHandler>())
        {
            foreach (var part in new[] { king.Transform.Position, king.Transform.Parent!.Position })
            {
                var s = t.Screen(part);
                Assert.False(Inside(clock, s, 40f) || Inside(pill, s, 40f), $"the clock covers the {(king.IsPlayer ? "player" : "bot")}'s king at {s}");
                // Screen y grows upwards, so a point in view lies below the header's Min.Y and
                // above the footer's Max.Y.
                Assert.True(s.Y < header.Min.Y - 20f, $"under the header: {s}");
                // The energy bar stands 30 above the footer's top edge; the king must clear it.
                Assert.True(s.Y > footer.Max.Y + 60f, $"behind the hand: {s}, hand top {footer.Max.Y}");
                Assert.InRange(s.X, 100f, 980f);
            }
        }
    }
}
