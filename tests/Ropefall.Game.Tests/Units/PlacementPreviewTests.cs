/*
 * Tests where a unit's preview stands for a given pointer position. Field lays out a camera, a
 * ground and a spawn area; a test then projects a ground point to the screen, moves the pointer
 * there and reads the preview's position. Going through the camera keeps the cases readable in
 * ground coordinates.
 */
using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Units;

public class PlacementPreviewTests
{
    /// <summary>The battle camera over a ground and the player's spawn area x ∈ [−8, 8], z ∈ [−12, −3].</summary>
    private static Camera Field(UnitArena a)
    {
        var camera = a.W.Add<Camera>("Main Camera", c =>
        {
            c.SceneObject.Tag = Tags.MainCamera;
            c.Orthographic = true;
            c.OrthographicSize = 20f;
        });
        // From height 17 at a pitch of 60° the view meets the ground 17 / tan 60° ≈ 9.81 ahead, at
        // about z = −3, the far edge of the area.
        camera.Transform.Position = new Vector3(0f, 17f, -12.81f);
        camera.Transform.Rotation = Rotations.Euler(60f, 0f, 0f);
        var ground = new SceneObject(a.W.World, "Ground") { Layer = Layers.Get("Ground") };
        var groundBox = ground.AddComponent<BoxCollider>();
        groundBox.Size = new Vector3(40f, 1f, 30f);
        // Half the box's height below zero, so the ground's surface lies at y = 0.
        groundBox.Center = new Vector3(0f, -0.5f, 0f);
        var area = new SceneObject(a.W.World, "PlayerSpawnArea") { Layer = Layers.Get("PlayerSpawnArea"), Tag = "PlayerSpawnArea" };
        var areaBox = area.AddComponent<BoxCollider>();
        areaBox.Size = new Vector3(16f, 0.1f, 9f);
        areaBox.Center = new Vector3(0f, 0f, -7.5f);
        return camera;
    }

    /// <summary>
    /// Inside the area the preview stands 1 ahead: −8 gives −7. From −3.5 that would be −2.5, past
    /// the edge at −3, so it stays under the pointer. Outside, the point is clamped: z = 2 becomes
    /// −3 and x = −12 becomes −8.
    /// </summary>
    [Theory]
    [InlineData(-2f, -8f, -2f, -7f)]
    [InlineData(4f, -3.5f, 4f, -3.5f)]
    [InlineData(1f, 2f, 1f, -3f)]
    [InlineData(-12f, -3.5f, -8f, -3.5f)]
    public void The_preview_stands_a_unit_ahead_on_the_area_under_the_pointer_at_its_far_edge_and_on_the_nearest_edge_outside(
        float pointerX, float pointerZ, float expectedX, float expectedZ)
    {
        using var a = new UnitArena();
        var camera = Field(a);
        // Starts well away from the expected points, so the test cannot pass unless the pointer
        // moves the preview.
        var knight = a.Preview<Knight>("Knight", true, new Vector3(0f, 0f, -20f));
        var screen = camera.WorldToScreenPoint(new Vector3(pointerX, 0f, pointerZ));

        a.W.PointerMove(screen.X, screen.Y);
        a.W.Step();

        var p = knight.Transform.Position;
        Assert.Equal(expectedX, p.X, 1);
        Assert.Equal(expectedZ, p.Z, 1);
        // The area's box is 0.1 high around y = 0, so its top is at 0.05; the range admits that
        // and the ground at 0.
        Assert.InRange(p.Y, -0.01f, 0.06f);
    }

    [Fact]
    public void A_pointer_over_nothing_leaves_the_preview_where_it_is()
    {
        using var a = new UnitArena();
        var camera = Field(a);
        var knight = a.Preview<Knight>("Knight", true, new Vector3(1f, 0f, -6f));
        // The ground ends at x = 20, so a ray through x = 60 meets neither box.
        var screen = camera.WorldToScreenPoint(new Vector3(60f, 0f, 0f));

        a.W.PointerMove(screen.X, screen.Y);

        Assert.Equal(new Vector3(1f, 0f, -6f), knight.Transform.Position);
    }
}
