/*
 * Checks the two ways a unit turns: DoLookAtTarget, a timed turn that runs as frames are stepped,
 * and LookAtTarget, which turns a little on each call and is driven by hand here. No ground or
 * enemies are needed, and headings are compared as yaw in degrees.
 */
using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Units;

public class TurningTests
{
    /// <summary>
    /// Yaw is 0 facing +Z, 90 facing +X, and 180 or -180 facing -Z.
    /// </summary>
    private static float Yaw(Entity unit) => MathF.Atan2(unit.Transform.Forward.X, unit.Transform.Forward.Z) * 180f / MathF.PI;

    [Fact]
    public void A_timed_turn_reaches_its_goal_exactly_at_its_end_turning_only_about_the_vertical()
    {
        using var a = new UnitArena();
        var knight = a.Deploy("Knight", true, Vector3.Zero);

        // The target is 4 units up, yet the unit must stay level, so the height has to be left out
        // of the turn.
        knight.DoLookAtTarget(new Vector3(5f, 4f, 0f), 0.5f);
        a.StepSeconds(0.25f);
        Assert.InRange(Yaw(knight), 40f, 50f);
        a.StepSeconds(0.3f);
        Assert.Equal(90f, Yaw(knight), 2);
        Assert.Equal(0f, knight.Transform.Forward.Y, 4);

        knight.DoLookAtTarget(new Vector3(-5f, 0f, 0f), 2f);
        // The later turn replaces the 2 s one still running, and a duration of 0 is finished after
        // a single frame.
        knight.DoLookAtTarget(new Vector3(0f, 0f, -5f), 0f);
        a.W.Step();
        // Facing -Z can read as either sign, hence the absolute value.
        Assert.Equal(180f, MathF.Abs(Yaw(knight)), 2);
    }

    [Fact]
    public void Turning_every_frame_closes_in_smoothly_and_stops_when_facing()
    {
        using var a = new UnitArena();
        var knight = a.Deploy("Knight", true, Vector3.Zero);
        // With its own updates off, only the explicit calls turn the knight.
        knight.Enabled = false;
        var target = new Vector3(5f, 0f, 0f);

        knight.LookAtTarget(target);
        float first = Yaw(knight);
        Assert.InRange(first, 1f, 10f);
        for (int i = 0; i < 120; i++)
            knight.LookAtTarget(target);

        // It settles within a fifth of a degree and then leaves the rotation alone.
        Assert.InRange(Yaw(knight), 89.8f, 90.01f);
        var settled = knight.Transform.Rotation;
        knight.LookAtTarget(target);
        Assert.Equal(settled, knight.Transform.Rotation);
    }

    [Fact]
    public void A_long_frame_turns_a_unit_to_face_its_target_and_never_past_it()
    {
        using var a = new UnitArena();
        var knight = a.Deploy("Knight", true, Vector3.Zero);
        knight.Enabled = false;
        // One frame of a third of a second makes the next turn step very large, which would
        // overshoot 90 degrees if the step were not capped at the goal.
        a.W.World.Tick(1f / 3f);

        knight.LookAtTarget(new Vector3(5f, 0f, 0f));

        Assert.Equal(90f, Yaw(knight), 1);
    }
}
