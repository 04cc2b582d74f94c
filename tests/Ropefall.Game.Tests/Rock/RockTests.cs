/*
 * Follows the rock from slow pushing to the final burst, and checks the parts around it:
 * shattering walls, push points and the strip between two objects. Forces add up in the handler
 * and roll the rock along z. Closer than five units to a tower it goes into a rush, ignores
 * further pushing, and ends by breaking that tower's wall. The towers stand at z -12 and 12, so
 * the start positions in the tests decide whether the rush begins at once.
 */
using System.Numerics;
using _Scripts._Env;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Rock;

public class RockTests
{
    [Fact]
    public void It_rolls_with_the_forces_pushed_into_it_and_stops_when_they_are_taken_away()
    {
        using var r = new RockArena(0f);
        var visual = r.Handler._rockVisual!;
        r.W.Step();
        Assert.Equal(0f, r.RockZ);

        r.Handler.ApplyForce(new Vector3(0f, 0f, 100f));
        r.W.StepSeconds(1f);
        // A force of 100 moves the rock about 1 unit in a second, so a unit of force is worth
        // roughly 0.01 units per second.
        Assert.Equal(1f, r.RockZ, 1);
        // The dot product is the cosine of half the angle turned, so below 0.99 means the boulder
        // has turned by more than about 16 degrees.
        Assert.True(Quaternion.Dot(visual.LocalRotation, Quaternion.Identity) < 0.99f, "the boulder rolled");

        // The force is taken out by passing the same vector again, which brings the sum back to
        // zero.
        r.Handler.RemoveForce(new Vector3(0f, 0f, 100f));
        float z = r.RockZ;
        r.W.StepSeconds(1f);
        Assert.Equal(z, r.RockZ, 4);
        Assert.False(r.Handler.Rush);
    }

    [Theory]
    [InlineData(8f, false)]
    [InlineData(-8f, true)]
    public void Within_five_units_of_a_tower_it_rushes_in_and_bursts_shattering_that_wall_and_scoring_for_the_other_side(float startZ, bool playerTower)
    {
        using var r = new RockArena(startZ);
        int wallsDown = 0;
        EventManager.OnWallDestroy += () => wallsDown++;
        // The rush is noticed during a step, not on creation: 8 is 4 units from the tower at 12,
        // and -8 is as far from the one at -12.
        r.W.Step();
        Assert.True(r.Handler.Rush);
        Assert.True(r.Handler.GetComponent<Collider>()!.Enabled);

        r.Handler.ApplyForce(new Vector3(0f, 0f, 1000f));
        // The push of 1000 points to positive z in both cases, yet the speed stays 50 towards the
        // near tower, so ordinary forces no longer count in a rush.
        Assert.Equal(playerTower ? -50f : 50f, r.Handler.Velocity.Z);
        // An instant force still works during the rush, but only as a short sideways kick that is
        // gone a quarter of a second later.
        r.Handler.ApplyInstantForce(new Vector3(30f, 0f, 0f));
        r.W.Step();
        Assert.Equal(30f, r.Handler.Velocity.X);
        r.W.StepSeconds(0.25f);
        Assert.Equal(0f, r.Handler.Velocity.X);

        r.W.StepSeconds(1f);
        Assert.True(r.Handler.End);
        // The rock stops about 2 units short of the tower's centre at 12, which is where it meets
        // the wall.
        Assert.InRange(MathF.Abs(r.RockZ), 9.9f, 10.2f);
        var (hit, spared) = playerTower ? (r.PlayerWall, r.EnemyWall) : (r.EnemyWall, r.PlayerWall);
        Assert.True(hit.IsShattered);
        Assert.False(spared.IsShattered);
        Assert.Equal(1, wallsDown);
        // The bar takes the colour of the side that scored, the one opposite the broken wall.
        Assert.Equal(playerTower ? EX_UIManager.BarEnemy : EX_UIManager.BarPlayer, r.Bar.Color);
        Assert.False(r.Handler._rockVisual!.SceneObject.ActiveSelf);
        Assert.True(r.Handler._rockParticle!.ActiveSelf);

        float z = r.RockZ;
        r.Handler.ApplyForce(new Vector3(0f, 0f, 1000f));
        r.W.StepSeconds(1f);
        Assert.Equal(z, r.RockZ, 3);
    }

    [Fact]
    public void Resting_it_hurts_nobody_but_rushing_it_crushes_every_unit_it_touches()
    {
        // At z 6 the rock is 6 units from the bot's tower, just outside the rushing distance.
        using var r = new RockArena(6f);
        // The knight is switched off after deploying, so it keeps its place and any harm comes
        // from the rock.
        Knight Standing(Vector3 at)
        {
            var knight = r.Units.Deploy("Knight", true, at);
            knight.Enabled = false;
            return knight;
        }
        // One knight stands against the resting rock, one between it and the tower, and one 4
        // units to the side, where the rock passes it by.
        var touching = Standing(new Vector3(0.5f, 0f, 6.5f));
        var inThePath = Standing(new Vector3(-0.3f, 0f, 9f));
        var beside = Standing(new Vector3(4f, 0f, 9f));
        r.W.StepSeconds(0.5f);
        Assert.False(r.Handler.Rush);
        Assert.Equal(touching.MaxHealth, touching.CurrentHealth);

        // A push of 200 is about 2 units per second, so the rock passes z 7 after half a second
        // and rushes well within the two seconds.
        r.Handler.ApplyForce(new Vector3(0f, 0f, 200f));
        r.W.StepSeconds(2f);

        Assert.True(r.Handler.End);
        Assert.True(touching.IsDead);
        Assert.True(inThePath.IsDead);
        Assert.False(beside.IsDead);
        Assert.Equal(beside.MaxHealth, beside.CurrentHealth);
    }

    [Fact]
    public void The_pieces_of_a_shattered_wall_fall_then_shrink_away_three_seconds_later()
    {
        using var r = new RockArena(0f);
        var wall = r.EnemyWall;
        // The list is a copy taken up front, so the pieces can still be asked about after they
        // have left the wall.
        var pieces = wall._wallShattered!.Transform.Children.ToList();
        Assert.All(pieces, p => Assert.True(p.GetComponent<Rigidbody>()!.IsKinematic));

        // Despite its name this call hides the whole wall and lets the physics take over the
        // pieces.
        wall.EnableWall();
        Assert.False(wall._wall!.ActiveSelf);
        Assert.All(pieces, p => Assert.False(p.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.All(pieces, p => Assert.True(p.GetComponent<Collider>()!.Enabled));
        var scale = pieces[0].LocalScale;
        // Checks fall on both sides of the three-second delay: unchanged at 2.9 s, smaller at 3.4
        // s and destroyed by 7.4 s.
        r.W.StepSeconds(2.9f);
        Assert.Equal(scale, pieces[0].LocalScale);

        r.W.StepSeconds(0.5f);
        Assert.True(pieces[0].LocalScale.X < scale.X);
        r.W.StepSeconds(4f);
        Assert.All(pieces, p => Assert.False(p.Exists()));
    }

    [Fact]
    public void Pushers_take_the_free_points_in_order_and_let_go_when_the_rock_rushes()
    {
        using var r = new RockArena(0f);
        var rock = r.Handler;
        var points = rock._pusherPointsForPlayer!.Children.Select(c => c.GetComponent<PusherPoint>()!).ToList();
        Assert.Same(points[0], rock.GetPushPointForPlayer());
        // A point counts as taken once it has a child, so parenting any object to it is enough to
        // occupy it.
        foreach (var point in points.Take(2))
            r.W.Object("Occupant").Transform.SetParent(point.Transform, false);
        Assert.Same(points[2], rock.GetPushPointForPlayer());
        r.W.Object("Occupant").Transform.SetParent(points[2].Transform, false);
        // The player's side has run out after three points, while the bot's side keeps its own
        // supply.
        Assert.Null(rock.GetPushPointForPlayer());
        Assert.NotNull(rock.GetPushPointForEnemy());

        var pusher = TestUnit.Make(r.W, false, new Vector3(0f, 0f, 3f));
        pusher.Rock = rock;
        // The order matters: the target gives the rock, the rock gives a point, and only then can
        // the point be taken.
        pusher.UpdatePushTarget();
        pusher.UpdatePushPoint();
        pusher.TakePusherPoint();
        var taken = pusher.PusherPoint!;
        Assert.Same(rock.GetPushPointForEnemy(), taken);
        Assert.Same(pusher, taken.entity);
        Assert.Same(rock.Transform, pusher.CurrentTarget);
        Assert.True(pusher.IsRockAvailable);

        // At z 8 the rock is 4 units from the bot's tower, so the next step starts the rush.
        rock.Transform.Position = new Vector3(0f, 0f, 8f);
        r.W.Step();
        pusher.UpdatePushTarget();
        Assert.False(pusher.IsRockAvailable);
        Assert.Null(taken.entity);
        Assert.Null(pusher.PusherPoint);
        // Letting go of the point does not clear the target; that takes ClearPushTarget, after
        // which a rushing rock is not chosen again.
        Assert.Same(rock.Transform, pusher.CurrentTarget);

        pusher.ClearPushTarget();
        pusher.UpdatePushTarget();
        Assert.Null(pusher.CurrentTarget);
    }

    [Fact]
    public void A_strip_lies_centred_between_its_ends_as_long_as_they_are_apart_and_follows_them()
    {
        using var w = new TestWorld();
        var a = w.Object("A", new Vector3(-2f, 1f, 0f));
        var b = w.Object("B", new Vector3(2f, 1f, 6f));
        var strip = w.Add<ScaleWithParent>("Strip", s =>
        {
            s.objA = a;
            s.objB = b;
            s.offsetB = new Vector3(0f, 0f, -1f);
            s.Transform.LocalScale = new Vector3(0.3f, 0.05f, 1f);
        });
        w.Step();
        // The offset moves end B to (2, 1, 5), so the middle is (0, 1, 2.5), with the height
        // replaced by 0.1. The length is the distance between the ends, 4 along x and 5 along z,
        // and goes into the z scale alone.
        Assert.Equal(new Vector3(0f, 0.1f, 2.5f), strip.Transform.Position);
        Assert.Equal(new Vector3(0.3f, 0.05f, MathF.Sqrt(16f + 25f)), strip.Transform.LocalScale);

        b.Transform.Position = new Vector3(-2f, 1f, 9f);
        w.Step();
        Assert.Equal(new Vector3(-2f, 0.1f, 4f), strip.Transform.Position);
        Assert.Equal(8f, strip.Transform.LocalScale.Z, 4);
    }
}
