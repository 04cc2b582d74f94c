using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The stage the unit galleries share: a sky-blue orthographic camera looking down on the field at the
/// battle's own angle, the same warm sun, a grass field, and troops placed by yaw. Each gallery picks only
/// its framing and the field's size, so their screenshots compare side by side.
/// </summary>
public static class GalleryStage
{
    private static readonly Color Sky = Color.Hex("#8fd3f4");

    /// <summary>The camera frames <paramref name="focus"/> from 60 units back along the 50° tilt.</summary>
    public static Camera BuildCamera(float orthographicSize, Vector3 focus, Color? background = null)
    {
        var obj = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = orthographicSize;
        camera.Background = background ?? Sky;
        camera.FarClip = 200f;
        obj.Transform.Rotation = Rotations.Euler(50f, 0f, 0f);
        obj.Transform.Position = focus - obj.Transform.Forward * 60f;
        return camera;
    }

    public static Light BuildSun()
    {
        var obj = new SceneObject("Sun");
        var light = obj.AddComponent<Light>();
        light.Color = Color.Hex("#fff3dc");
        light.Intensity = 0.8f;
        light.Ambient = new Color(0.5f, 0.52f, 0.6f);
        obj.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
        return light;
    }

    /// <summary>A half-unit thick grass slab whose top is the walkable plane y = 0.</summary>
    public static SceneObject BuildGround(float width, float length)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.25f, 0f);
        ground.Transform.LocalScale = new Vector3(width, 0.5f, length);
        ground.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material("Grass", Color.Hex("#7cc95a")) });
        return ground;
    }

    public static Entity Place(World world, Template template, Vector3 position, float yaw)
        => world.Instantiate(template, position, Rotations.Euler(0f, yaw, 0f)).GetComponent<Entity>()!;
}
