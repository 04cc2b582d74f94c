/*
 * Assembles a static scene from primitive meshes: Build sets up camera and light, then the field,
 * the hole, two thrones and the title, and finally hands the arena's measurements to BootShowcase.
 * The geometry built here goes through Part, which makes one child object placed in its parent's
 * local space. That lets a single throne layout, with its king and banners, serve both sides,
 * differing only in name, position, facing and colour. Nothing is remembered between calls, and
 * many offsets depend on the size of a neighbouring part, so resizing one usually means moving
 * another.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The first thing the window shows: the arena in the portrait battle view — a green field with the
/// hole in the middle, the player's throne (blue) at the near end and the bot's (red) at the far end.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>
    /// Half of FieldLength is 20, so a throne at 17.5 stands 2.5 inside the end edge. Ground,
    /// stripes and walls are computed from these values, but the hole and the throne parts have
    /// fixed sizes and do not follow a change.
    /// </summary>
    public const float FieldWidth = 14f;
    public const float FieldLength = 40f;
    public const float ThroneZ = 17.5f;

    private static readonly Color Grass = Color.Hex("#7cc95a");
    private static readonly Color GrassStripe = Color.Hex("#6fbb4e");
    private static readonly Color Dirt = Color.Hex("#a8774a");
    private static readonly Color Stone = Color.Hex("#d9d2c3");
    private static readonly Color Wood = Color.Hex("#b5793f");
    private static readonly Color Gold = Color.Hex("#f4c542");
    private static readonly Color Skin = Color.Hex("#f2c9a0");
    private static readonly Color PlayerBlue = Color.Hex("#3f7fe0");
    private static readonly Color BotRed = Color.Hex("#e0483f");

    public static void Build(World world)
    {
        BuildCamera();
        BuildSun();
        BuildField();
        BuildHole();
        // A throne's front is its local +Z, so the near one at z = -17.5 already looks at the
        // centre, while the far one needs the half turn.
        BuildThrone("PlayerThrone", -ThroneZ, facing: 0f, PlayerBlue);
        BuildThrone("BotThrone", ThroneZ, facing: 180f, BotRed);
        BuildTitle();
        BootShowcase.Build(ThroneZ, FieldWidth, FieldLength);
    }

    private static void BuildCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 18.5f;
        camera.Background = Color.Hex("#8fd3f4");
        camera.FarClip = 200f;
        // Steep enough to see the whole field in portrait, low enough that thrones and units stand up.
        obj.Transform.Rotation = Rotations.Euler(50f, 0f, 0f);
        // Backs away 80 units along the view direction from a point on the ground at z = 1.5, so
        // that point stays in the middle of the picture. Forward comes from the rotation, which
        // must therefore be set first. The view is orthographic, so the distance does not change
        // the apparent size; it only has to keep the scene in front of the camera and within
        // FarClip.
        obj.Transform.Position = new Vector3(0f, 0f, 1.5f) - obj.Transform.Forward * 80f;
    }

    private static void BuildSun()
    {
        var obj = new SceneObject("Sun");
        var light = obj.AddComponent<Light>();
        light.Color = Color.Hex("#fff3dc");
        light.Intensity = 0.75f;
        light.Ambient = new Color(0.5f, 0.52f, 0.6f);
        obj.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
    }

    private static void BuildField()
    {
        var field = new SceneObject("Field");
        Part(field, "Ground", PrimitiveMesh.Cube, new Vector3(0, -0.25f, 0), new Vector3(FieldWidth, 0.5f, FieldLength), Grass);
        // Mown stripes across the field, for a sense of depth and distance.
        for (int i = 0; i < 10; i += 2)
        {
            // The length is cut into ten bands of 4 units and every second one is painted: i = 0,
            // 2, 4, 6, 8 gives centres at z = -18, -10, -2, 6, 14. The small height in the next
            // line keeps a stripe from flickering against the ground's top face at y = 0.
            float z = -FieldLength / 2f + (i + 0.5f) * FieldLength / 10f;
            Part(field, "Stripe", PrimitiveMesh.Plane, new Vector3(0, 0.01f, z), new Vector3(FieldWidth, 1f, FieldLength / 10f), GrassStripe);
        }
        // A raised earth rim all round, so the field reads as a toy board.
        Part(field, "Base", PrimitiveMesh.Cube, new Vector3(0, -0.9f, 0), new Vector3(FieldWidth + 1.2f, 1.2f, FieldLength + 1.2f), Dirt);
        foreach (float side in new[] { -1f, 1f })
        {
            // The wall's centre lies half its 0.6 thickness outside the field, so it spans x = 7
            // to 7.6 and ends flush with the earth base. The side walls take the extra 1.2 of
            // length to fill the corners, which is why the end walls are only as wide as the
            // field.
            Part(field, "Wall", PrimitiveMesh.Cube, new Vector3(side * (FieldWidth / 2f + 0.3f), 0.15f, 0), new Vector3(0.6f, 0.7f, FieldLength + 1.2f), Stone);
            Part(field, "Wall", PrimitiveMesh.Cube, new Vector3(0, 0.15f, side * (FieldLength / 2f + 0.3f)), new Vector3(FieldWidth, 0.7f, 0.6f), Stone);
            for (int i = 0; i < 8; i++)
            {
                // Eight bushes 5 apart run from z = -17.5 to 17.5, centred on the wall; the count
                // and spacing suit a length of 40 and must change with it.
                float z = -FieldLength / 2f + 2.5f + i * 5f;
                Part(field, "Bush", PrimitiveMesh.Sphere, new Vector3(side * (FieldWidth / 2f + 0.3f), 0.75f, z), new Vector3(0.9f, 0.7f, 0.9f), Color.Hex("#4f9e3c"));
            }
        }
    }

    private static void BuildHole()
    {
        var hole = new SceneObject("Hole");
        // Nothing is cut out of the ground: the hole is three flat discs above it, each smaller
        // and slightly higher than the one before, so the darker ones stay visible inside the rim.
        // The two inner discs are unlit, so the sun does not brighten them.
        Part(hole, "Rim", PrimitiveMesh.Disc, new Vector3(0, 0.12f, 0), new Vector3(6.4f, 1f, 6.4f), Color.Hex("#8a6a48"));
        Part(hole, "Pit", PrimitiveMesh.Disc, new Vector3(0, 0.13f, 0), new Vector3(5.6f, 1f, 5.6f), Color.Hex("#1c1712"), unlit: true);
        Part(hole, "Depth", PrimitiveMesh.Disc, new Vector3(0, 0.135f, 0), new Vector3(3.6f, 1f, 3.6f), Color.Hex("#080605"), unlit: true);
    }

    private static void BuildThrone(string name, float z, float facing, Color side)
    {
        var throne = new SceneObject(name);
        throne.Transform.Position = new Vector3(0, 0, z);
        throne.Transform.Rotation = Rotations.Euler(0, facing, 0);
        throne.AddComponent<ShadowCaster>().Radius = 2.4f;
        Part(throne, "Dais", PrimitiveMesh.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(5f, 0.4f, 3.4f), Stone);
        // Runs out in front of the dais towards the field: local z = 2.6 ends up at world z =
        // -14.9 for the player and 14.9 for the bot.
        Part(throne, "Carpet", PrimitiveMesh.Cube, new Vector3(0, 0.02f, 2.6f), new Vector3(1.6f, 0.04f, 2.6f), side);
        Part(throne, "Seat", PrimitiveMesh.Cube, new Vector3(0, 0.9f, 0), new Vector3(2.2f, 1f, 1.8f), Wood);
        Part(throne, "Cushion", PrimitiveMesh.Cube, new Vector3(0, 1.45f, 0.1f), new Vector3(1.8f, 0.2f, 1.5f), side);
        Part(throne, "Back", PrimitiveMesh.Cube, new Vector3(0, 2.4f, -0.8f), new Vector3(2.2f, 2.6f, 0.35f), Wood);
        // Sits slightly proud of the back board, whose front face is at z = -0.625 while the
        // panel's is at -0.55; moved further back, it would vanish inside the wood.
        Part(throne, "BackPanel", PrimitiveMesh.Cube, new Vector3(0, 2.4f, -0.6f), new Vector3(1.6f, 2f, 0.1f), side);
        foreach (float x in new[] { -1.2f, 1.2f })
        {
            Part(throne, "Arm", PrimitiveMesh.Cube, new Vector3(x, 1.75f, 0f), new Vector3(0.3f, 0.25f, 1.8f), Wood);
            Part(throne, "Post", PrimitiveMesh.Cylinder, new Vector3(x, 3.75f, -0.8f), new Vector3(0.3f, 0.5f, 0.3f), Gold);
            Part(throne, "Knob", PrimitiveMesh.Sphere, new Vector3(x, 4.1f, -0.8f), new Vector3(0.45f, 0.45f, 0.45f), Gold);
        }
        BuildKing(throne, side);
        BuildBanner(throne, side);
    }

    private static void BuildKing(SceneObject throne, Color side)
    {
        var king = new SceneObject("King");
        king.Transform.SetParent(throne.Transform, false);
        // The height is the top of the cushion, 1.45 plus half of 0.2, so the robe's base rests on
        // it; raise the seat and this must rise too.
        king.Transform.LocalPosition = new Vector3(0, 1.55f, 0.15f);
        Part(king, "Robe", PrimitiveMesh.Cone, new Vector3(0, 0.7f, 0), new Vector3(1.3f, 1.4f, 1.1f), side);
        Part(king, "Belt", PrimitiveMesh.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(1.0f, 0.12f, 0.85f), Gold);
        Part(king, "Head", PrimitiveMesh.Sphere, new Vector3(0, 1.65f, 0), new Vector3(0.8f, 0.8f, 0.8f), Skin);
        Part(king, "Beard", PrimitiveMesh.Sphere, new Vector3(0, 1.35f, 0.28f), new Vector3(0.55f, 0.45f, 0.35f), Color.Hex("#f0ede4"));
        Part(king, "Crown", PrimitiveMesh.Cylinder, new Vector3(0, 2.1f, 0), new Vector3(0.62f, 0.3f, 0.62f), Gold, emission: new Color(0.12f, 0.09f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // Spreads the spikes 72 degrees apart on a circle of 0.26, just inside the crown's
            // radius of 0.31. The first one, at angle 0, points to the front, directly above the
            // gem.
            float a = i * MathF.Tau / 5f;
            Part(king, "Spike", PrimitiveMesh.Cone, new Vector3(MathF.Sin(a) * 0.26f, 2.35f, MathF.Cos(a) * 0.26f), new Vector3(0.16f, 0.22f, 0.16f), Gold);
        }
        Part(king, "Gem", PrimitiveMesh.Sphere, new Vector3(0, 2.12f, 0.31f), new Vector3(0.14f, 0.14f, 0.08f), side, emission: side * 0.3f);
        foreach (float x in new[] { -0.62f, 0.62f })
            Part(king, "Hand", PrimitiveMesh.Sphere, new Vector3(x, 0.75f, 0.45f), new Vector3(0.3f, 0.3f, 0.3f), Skin);
    }

    private static void BuildBanner(SceneObject throne, Color side)
    {
        foreach (float x in new[] { -2.9f, 2.9f })
        {
            Part(throne, "Pole", PrimitiveMesh.Cylinder, new Vector3(x, 2f, -0.4f), new Vector3(0.15f, 4f, 0.15f), Wood);
            // Shifts the flag outward on whichever side its pole stands: x = 2.9 becomes 3.45 and
            // x = -2.9 becomes -3.45. With a width of 1 the inner edge lies at 2.95, just within
            // the pole, so no gap shows.
            Part(throne, "Flag", PrimitiveMesh.Cube, new Vector3(x + Math.Sign(x) * 0.55f, 3.4f, -0.4f), new Vector3(1f, 0.8f, 0.06f), side);
            Part(throne, "Tip", PrimitiveMesh.Sphere, new Vector3(x, 4.1f, -0.4f), new Vector3(0.28f, 0.28f, 0.28f), Gold);
        }
    }

    private static void BuildTitle()
    {
        var canvas = Canvas.Create("BootCanvas");
        // The shadow is the same label 6 units further right and down, created before the white
        // title that is meant to lie over it.
        TitleLabel(canvas, "TitleShadow", new Vector2(6f, -156f), new Color(0.1f, 0.15f, 0.3f, 0.6f));
        TitleLabel(canvas, "Title", new Vector2(0f, -150f), Color.White);
    }

    private static void TitleLabel(Canvas canvas, string name, Vector2 offsetFromTop, Color color)
    {
        var obj = new SceneObject(name, ui: true);
        obj.Transform.SetParent(canvas.Transform, false);
        var rect = obj.RectTransform!;
        // Both anchors are the top centre of the canvas, so the size stays fixed and a negative Y
        // offset moves the label down from the top edge.
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rect.SizeDelta = new Vector2(1000f, 180f);
        rect.AnchoredPosition = offsetFromTop;
        var label = obj.AddComponent<Label>();
        label.Text = "Ropefall";
        label.FontSize = 140f;
        label.Color = color;
        label.RaycastTarget = false;
    }

    /// <summary>
    /// Position and scale are relative to the parent, so parts turn and move with it. Each call
    /// creates its own material, which means recolouring one part later leaves the others alone.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, bool unlit = false, Color? emission = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, color, emission) { Unlit = unlit };
        return obj;
    }
}
