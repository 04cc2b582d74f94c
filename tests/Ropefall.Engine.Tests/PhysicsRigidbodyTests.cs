/*
 * Steps rigid unit cubes through a world at 60 ticks a second and checks falling, kinematic rest
 * and explosion impulses. The constructor makes a fresh world current before Piece creates objects
 * in it. Forces show in a body's velocity at once, while positions change when the world ticks.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class PhysicsRigidbodyTests
{
    private readonly World _world;

    public PhysicsRigidbodyTests()
    {
        _world = new World();
        World.Current = _world;
    }

    private static Rigidbody Piece(Vector3 position)
    {
        var obj = new SceneObject("piece");
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        return obj.AddComponent<Rigidbody>();
    }

    [Fact]
    public void A_body_falls_and_comes_to_rest_on_the_ground()
    {
        var body = Piece(new Vector3(0, 5, 0));
        // A third of a second is enough to see movement; the 300 ticks below add five seconds for
        // landing and settling.
        for (int i = 0; i < 20; i++)
            _world.Tick(1f / 60f);
        Assert.True(body.Transform.Position.Y < 5f);

        for (int i = 0; i < 300; i++)
            _world.Tick(1f / 60f);
        // No ground object is made here: the body lands at height 0, so the centre of a cube of
        // size 1 rests at 0.5.
        Assert.Equal(0.5f, body.Transform.Position.Y, 2);
        Assert.True(body.IsResting);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_kinematic_body_stays_put()
    {
        var body = Piece(new Vector3(0, 5, 0));
        body.IsKinematic = true;
        for (int i = 0; i < 30; i++)
            _world.Tick(1f / 60f);
        Assert.Equal(5f, body.Transform.Position.Y);
    }

    [Fact]
    public void An_explosion_pushes_away_and_fades_with_distance()
    {
        // Distances from the blast are 1, 3 and 6 against a radius of 5, so the last piece must
        // get nothing.
        var near = Piece(new Vector3(1, 0.5f, 0));
        var far = Piece(new Vector3(-3, 0.5f, 0));
        var outside = Piece(new Vector3(0, 0.5f, 6));

        near.AddExplosionForce(10f, new Vector3(0, 0.5f, 0), 5f, 0f, ForceMode.Impulse);
        far.AddExplosionForce(10f, new Vector3(0, 0.5f, 0), 5f, 0f, ForceMode.Impulse);
        outside.AddExplosionForce(10f, new Vector3(0, 0.5f, 0), 5f, 0f, ForceMode.Impulse);

        Assert.True(near.Velocity.X > 0f);
        Assert.True(far.Velocity.X < 0f);
        Assert.True(near.Velocity.Length() > far.Velocity.Length());
        Assert.Equal(Vector3.Zero, outside.Velocity);

        _world.Tick(1f / 60f);
        Assert.True(near.Transform.Position.X > 1f);
    }
}
