/*
 * Brings units of both sides onto the field and reads their ring shape and colours, then turns on
 * the colour-blind option and reads the same units again. The shape has to tell the sides apart
 * under either palette, while the colours change within a frame. Exact colours are checked for the
 * normal palette and ranges of channels for the other.
 */
using System.Numerics;
using _Scripts._Options;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Tests.Match;

namespace Ropefall.Game.Tests.Desktop;

/// <summary>The sides differ by the shape of their ground rings, and the colour-blind palette repaints the field at once.</summary>
public class SideMarkerTests
{
    private static readonly Vector3 LeftArea = new(-5.5f, 0f, -7.5f);

    /// <summary>
    /// Gathers what marks a unit's side into one tuple, so a single call reads it all at one
    /// moment. The cast throws if the ring is drawn by anything but a MeshRenderer.
    /// </summary>
    private static (PrimitiveMesh Shape, Color Ring, Color Health, Color Back) Markers(Entity unit)
        => (((MeshRenderer)unit._indicator!).Mesh, unit._indicator!.BaseColor, unit._healthBar!.Color, unit._healthBarBack!.Color);

    [Fact]
    public void The_players_ring_is_solid_the_bots_is_notched_and_the_colour_blind_choice_repaints_both_at_once()
    {
        using var t = new MatchTable();
        t.SetEnergy(10f);
        t.Play(0, LeftArea);
        // Waits until both lists hold a unit, for ten seconds at most, because the first entry of
        // each is read next.
        t.StepUntil(() => t.Registry.EntitiesEnemy.Count > 0 && t.Registry.EntitiesPlayer.Count > 0, 10f, "units of both sides");
        var mine = t.Registry.EntitiesPlayer[0];
        var theirs = t.Registry.EntitiesEnemy[0];

        var (myShape, myRing, myHealth, myBack) = Markers(mine);
        var (theirShape, theirRing, theirHealth, theirBack) = Markers(theirs);
        Assert.Equal((PrimitiveMesh.Ring, PrimitiveMesh.NotchedRing), (myShape, theirShape));
        // As before for a player who changes nothing: blue and red rings, green and red health.
        Assert.Equal((new Color(0f, 0f, 1f, 1f), new Color(1f, 0f, 0f, 1f)), (myRing, theirRing));
        Assert.Equal((new Color(0f, 1f, 0f, 1f), new Color(1f, 0f, 0f, 1f)), (myHealth, theirHealth));
        // Only the dominant channel is compared, so the exact shade of the bar's back may change
        // without breaking this.
        Assert.True(myBack.B > myBack.R && theirBack.R > theirBack.B, "the health bar's back carries the side's colour");

        PlayerOptions.SetFlag(PlayerOptions.ColourBlindKey, true);
        t.W.Step();

        // These are the units from before the switch, so the new palette must reach units already
        // standing, not just those spawned later.
        var (_, cbMine, cbMyHealth, _) = Markers(mine);
        var (cbShape, cbTheirs, cbTheirHealth, _) = Markers(theirs);
        Assert.Equal(PrimitiveMesh.NotchedRing, cbShape);
        Assert.True(cbMine.B > 0.9f && cbMine.R < 0.3f, $"player ring {cbMine}");
        Assert.True(cbTheirs.R > 0.9f && cbTheirs.G > 0.5f && cbTheirs.B < 0.2f, $"bot ring {cbTheirs} is not orange");
        // In this palette health takes the ring's colour. In the normal one the player's ring is
        // blue and the health bar green, so these equalities would fail there.
        Assert.Equal(cbMine, cbMyHealth);
        Assert.Equal(cbTheirs, cbTheirHealth);
    }
}
