using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content;
using static Ropefall.Game.Content.ArenaLayout;
using static Ropefall.Game.Scenes.ArenaParts;

namespace Ropefall.Game.Scenes;

/// <summary>The board itself: ground with its collider, mown stripes, the rope path, the earth rim and low walls; the camera and the sun.</summary>
internal static class ArenaField
{
    public static SceneObject BuildGround()
    {
        var field = Group("Field");
        var ground = Part(field.Transform, "Ground", PrimitiveMesh.Cube, new Vector3(0f, -0.25f, 0f),
            new Vector3(FieldHalfWidth * 2f, 0.5f, FieldHalfLength * 2f), ArenaPalette.Grass);
        ground.Layer = Layers.Get(GroundLayer);
        ground.AddComponent<BoxCollider>();

        var t = field.Transform;
        // Mown stripes across the field give the board depth from the steep camera.
        for (int i = 0; i < 10; i += 2)
        {
            float z = -FieldHalfLength + 1.5f + i * 3f;
            Part(t, "Stripe", PrimitiveMesh.Plane, new Vector3(0f, 0.005f, z), new Vector3(FieldHalfWidth * 2f, 1f, 3f), ArenaPalette.GrassStripe);
        }
        // The trodden path of the rope line, where the servants stand and pull.
        Part(t, "RopePathEdge", PrimitiveMesh.Plane, new Vector3(0f, 0.01f, 0f), new Vector3(1.9f, 1f, 24f), ArenaPalette.PathEdge);
        Part(t, "RopePath", PrimitiveMesh.Plane, new Vector3(0f, 0.012f, 0f), new Vector3(1.5f, 1f, 24f), ArenaPalette.Path);

        float w = FieldHalfWidth, l = FieldHalfLength;
        Part(t, "Rim", PrimitiveMesh.Cube, new Vector3(0f, -0.9f, 0f), new Vector3(w * 2f + 1.4f, 1.2f, l * 2f + 1.4f), ArenaPalette.Earth);
        Part(t, "RimShade", PrimitiveMesh.Cube, new Vector3(0f, -1.6f, 0f), new Vector3(w * 2f + 1.2f, 0.4f, l * 2f + 1.2f), ArenaPalette.EarthDark);
        foreach (float side in new[] { -1f, 1f })
        {
            Part(t, "WallSide", PrimitiveMesh.Cube, new Vector3(side * (w + 0.35f), 0.2f, 0f), new Vector3(0.7f, 0.8f, l * 2f + 1.4f), ArenaPalette.Stone);
            Part(t, "WallEnd", PrimitiveMesh.Cube, new Vector3(0f, 0.2f, side * (l + 0.35f)), new Vector3(w * 2f, 0.8f, 0.7f), ArenaPalette.Stone);
            for (int i = 0; i <= 10; i++)
            {
                float z = -l + i * 3f;
                Part(t, "WallCap", PrimitiveMesh.Cube, new Vector3(side * (w + 0.35f), 0.7f, z), new Vector3(0.85f, 0.3f, 0.85f), ArenaPalette.StoneDark);
            }
        }
        // The board stands on a wide meadow, so no sky shows past its ends.
        Part(t, "Meadow", PrimitiveMesh.Plane, new Vector3(0f, -0.6f, 0f), new Vector3(80f, 1f, 100f), ArenaPalette.Meadow);
        BuildSlotPegs(t);
        return field;
    }

    // Small pegs mark the first rope slots of each side, so the player sees where the pullers will stand.
    private static void BuildSlotPegs(Transform parent)
    {
        var pegs = Group("RopeSlots", parent);
        foreach (bool player in new[] { true, false })
            for (int k = 0; k <= 8; k += 2)
            {
                var slot = Slot(player, k);
                Part(pegs.Transform, "SlotMark", PrimitiveMesh.Ring, slot + new Vector3(0f, 0.02f, 0f), new Vector3(0.9f, 1f, 0.9f),
                    ArenaPalette.Side(player) with { A = 0.55f });
            }
    }

    public static Camera BuildCamera()
    {
        var rig = Group("CameraRig");
        var obj = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        obj.Transform.SetParent(rig.Transform, false);
        obj.Transform.LocalPosition = CameraLocalPosition;
        obj.Transform.LocalRotation = Rotations.Euler(CameraPitch, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = CameraStartSize;
        camera.Background = ArenaPalette.Sky;
        camera.FarClip = 200f;
        return camera;
    }

    public static Light BuildSun()
    {
        var obj = new SceneObject("Sun");
        obj.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
        var light = obj.AddComponent<Light>();
        light.Color = Color.Hex("#fff3dc");
        light.Intensity = 0.75f;
        light.Ambient = new Color(0.5f, 0.52f, 0.6f);
        return light;
    }
}
