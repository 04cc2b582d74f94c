/*
 * Assembles three building models from scaled primitive meshes, filling the Parts object it is
 * given. Each public method fits the model argument of BuildingsBuilder.Create, which runs it
 * twice, once for the real model and once for the placing ghost, so a method must build everything
 * afresh under parts.Visual. Node makes unscaled holders for whatever moves or marks a spot, and
 * Part makes the visible pieces. Moving nodes, wall blocks and the flag go into Parts for the
 * building's own wiring. The only state shared between calls is the material cache.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The buildings' low-poly models, each its own silhouette: a stone tower carrying a turning wooden
/// ballista, a wheeled catapult with a swinging arm, and a wall of stone blocks flying a flag. Every
/// model faces +z and stands on the ground at its origin.
/// </summary>
public static class BuildingsModels
{
    public const string Pivot = "Pivot";
    public const string Bow = "Bow";
    public const string ArrowSpawn = "ArrowSpawn";
    public const string Arm = "Arm";
    public const string GoblinSeat = "GoblinSeat";
    /// <summary>
    /// Only a node name: Wall does not enter it in Parts.Named, so it has to be found in the
    /// hierarchy.
    /// </summary>
    public const string Dust = "Dust";

    /// <summary>Where the loaded goblin sits: the arm's bucket in its pulled-back pose.</summary>
    public static readonly Vector3 SeatPosition = new(0f, 1.05f, -1.15f);

    private static readonly Color Stone = Color.Hex("#A7A9AC");
    private static readonly Color StoneLight = Color.Hex("#C4C6C8");
    private static readonly Color StoneDark = Color.Hex("#7E8185");
    private static readonly Color Wood = Color.Hex("#9A6332");
    private static readonly Color WoodDark = Color.Hex("#5D3A1A");
    private static readonly Color Iron = Color.Hex("#4B5058");
    private static readonly Color Rope = Color.Hex("#E8D9B0");
    /// <summary>
    /// One material per colour, shared by every part of that colour in all the models. Editing a
    /// cached material recolours them all; to change one part, give its renderer another material,
    /// as the builder does for the ghost.
    /// </summary>
    private static readonly Dictionary<Color, Material> Materials = new();

    /// <summary>
    /// The tower is fixed to the root, while the mount hangs from Pivot and the bow from a node
    /// inside it. Turning Pivot carries bow and arrow spawn along; moving Bow leaves the mount
    /// still.
    /// </summary>
    public static void Ballista(BuildingsBuilder.Parts parts)
    {
        var root = parts.Visual;
        Part(root, PrimitiveMesh.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(2f, 0.2f, 2f), StoneDark);
        Part(root, PrimitiveMesh.Cube, new Vector3(0f, 0.65f, 0f), new Vector3(1.7f, 1f, 1.7f), Stone);
        // Slightly wider than the body, so the band stands 0.03 proud and their faces do not
        // coincide.
        Part(root, PrimitiveMesh.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(1.76f, 0.1f, 1.76f), StoneDark);
        Part(root, PrimitiveMesh.Cube, new Vector3(0f, 1.2f, 0f), new Vector3(1.9f, 0.12f, 1.9f), StoneLight);
        foreach (var (x, z) in Corners(0.78f))
            Part(root, PrimitiveMesh.Cube, new Vector3(x, 1.42f, z), new Vector3(0.34f, 0.32f, 0.34f), StoneLight);
        // A dark doorway on the back, so front and back read apart.
        Part(root, PrimitiveMesh.Cube, new Vector3(0f, 0.45f, -0.86f), new Vector3(0.5f, 0.6f, 0.04f), WoodDark);

        // Sits on the tower's top slab, whose upper face is at 1.2 + 0.06 = 1.26.
        var pivot = Node(root, Pivot, new Vector3(0f, 1.26f, 0f));
        Part(pivot, PrimitiveMesh.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(1.2f, 0.12f, 1.2f), WoodDark);
        Part(pivot, PrimitiveMesh.Cube, new Vector3(0f, 0.34f, 0f), new Vector3(0.3f, 0.45f, 0.3f), Wood);
        foreach (float x in new[] { -0.2f, 0.2f })
            Part(pivot, PrimitiveMesh.Cube, new Vector3(x, 0.55f, 0f), new Vector3(0.06f, 0.25f, 0.26f), Iron);

        var bow = Node(pivot, Bow, new Vector3(0f, 0.62f, 0f));
        Part(bow, PrimitiveMesh.Cube, new Vector3(0f, 0f, 0.1f), new Vector3(0.22f, 0.16f, 1.5f), Wood);
        foreach (float side in new[] { -1f, 1f })
        {
            // The yaw is mirrored by side so both limbs sweep back. The right one is centred at x
            // 0.42, z 0.68, and its outer end lands near x 0.8, z 0.53, where the iron tip and the
            // end of the string are placed.
            Part(bow, PrimitiveMesh.Cube, new Vector3(side * 0.42f, 0f, 0.68f), new Vector3(0.82f, 0.09f, 0.1f), WoodDark, Rotations.Euler(0f, side * 22f, 0f));
            Part(bow, PrimitiveMesh.Cube, new Vector3(side * 0.8f, 0f, 0.52f), new Vector3(0.08f, 0.12f, 0.08f), Iron);
        }
        Part(bow, PrimitiveMesh.Cube, new Vector3(0f, 0f, 0.52f), new Vector3(1.6f, 0.025f, 0.025f), Rope);
        Part(bow, PrimitiveMesh.Cube, new Vector3(0f, 0.11f, 0.35f), new Vector3(0.05f, 0.05f, 1.1f), Wood);
        // The cone points up by default, so it is tipped 90 degrees to face +z. Its point reaches
        // z 1.04, just short of the arrow spawn at 1.05.
        Part(bow, PrimitiveMesh.Cone, new Vector3(0f, 0.11f, 0.95f), new Vector3(0.11f, 0.18f, 0.11f), Iron, Rotations.Euler(90f, 0f, 0f));
        parts.Named[ArrowSpawn] = Node(bow, ArrowSpawn, new Vector3(0f, 0.11f, 1.05f)).Transform;
        parts.Named[Pivot] = pivot.Transform;
        parts.Named[Bow] = bow.Transform;
    }

    public static void Catapult(BuildingsBuilder.Parts parts)
    {
        var root = parts.Visual;
        foreach (float x in new[] { -0.72f, 0.72f })
            Part(root, PrimitiveMesh.Cube, new Vector3(x, 0.5f, 0f), new Vector3(0.2f, 0.24f, 2.3f), Wood);
        foreach (float z in new[] { -0.95f, 0.95f, 0.3f })
            Part(root, PrimitiveMesh.Cube, new Vector3(0f, 0.5f, z), new Vector3(1.64f, 0.18f, 0.2f), WoodDark);
        foreach (var (x, z) in Corners(0.9f, 0.78f))
        {
            // Rolled 90 degrees so the axle runs along x and the 0.16 height becomes the wheel's
            // width. A radius of 0.42 at height 0.42 rests the wheel on the ground.
            Part(root, PrimitiveMesh.Cylinder, new Vector3(x, 0.42f, z), new Vector3(0.84f, 0.16f, 0.84f), WoodDark, Rotations.Euler(0f, 0f, 90f));
            Part(root, PrimitiveMesh.Cylinder, new Vector3(x * 1.1f, 0.42f, z), new Vector3(0.22f, 0.1f, 0.22f), Iron, Rotations.Euler(0f, 0f, 90f));
        }
        foreach (float x in new[] { -0.5f, 0.5f })
            Part(root, PrimitiveMesh.Cube, new Vector3(x, 1.0f, 0.55f), new Vector3(0.16f, 1.0f, 0.16f), Wood, Rotations.Euler(-12f, 0f, 0f));
        Part(root, PrimitiveMesh.Cube, new Vector3(0f, 1.48f, 0.65f), new Vector3(1.16f, 0.16f, 0.18f), WoodDark);
        // The axle shares its centre with the arm node below, so the arm turns about it; move the
        // two together.
        Part(root, PrimitiveMesh.Cylinder, new Vector3(0f, 0.6f, 0.3f), new Vector3(0.14f, 1.2f, 0.14f), Iron, Rotations.Euler(0f, 0f, 90f));

        // The arm stands straight up at rest; the tower holds it pulled back to load and swings it forward to throw.
        var arm = Node(root, Arm, new Vector3(0f, 0.6f, 0.3f));
        // This pose and SeatPosition must agree. The bucket is 1.5 up the arm, and at -75 degrees
        // that is 0.39 up and 1.45 back from the axle, about (0, 0.99, -1.15), just under the
        // seat.
        arm.Transform.LocalRotation = Rotations.Euler(-75f, 0f, 0f);
        Part(arm, PrimitiveMesh.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(0.16f, 1.5f, 0.16f), Wood);
        Part(arm, PrimitiveMesh.Cube, new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 0.12f, 0.5f), WoodDark);
        // Four thin walls around the bucket. The one coordinate that is exactly zero tells which
        // way a wall runs: (-0.22, 0) is 0.06 wide and 0.5 deep, (0, 0.22) the reverse.
        foreach (var (x, z) in new[] { (-0.22f, 0f), (0.22f, 0f), (0f, -0.22f), (0f, 0.22f) })
            Part(arm, PrimitiveMesh.Cube, new Vector3(x, 1.6f, z), new Vector3(x == 0f ? 0.5f : 0.06f, 0.14f, z == 0f ? 0.5f : 0.06f), WoodDark);
        // Hangs below the axle, so it swings opposite to the bucket.
        Part(arm, PrimitiveMesh.Cube, new Vector3(0f, -0.25f, 0f), new Vector3(0.55f, 0.45f, 0.55f), StoneDark);
        parts.Named[Arm] = arm.Transform;
        // A child of the root and not of the arm, so the seat stays put when the arm swings.
        parts.Named[GoblinSeat] = Node(root, GoblinSeat, SeatPosition).Transform;
    }

    /// <summary>
    /// Blocks are added row by row from the ground up, left to right within a row: 4, 5, 4 and then
    /// 4 battlements, 17 in all. The pole and flag are not among them.
    /// </summary>
    public static void Wall(BuildingsBuilder.Parts parts)
    {
        var root = parts.Visual;
        var tones = new[] { Stone, StoneLight, StoneDark, Stone };
        int n = 0;
        // The counter carries on across rows, so the tones shift from one to the next: the second
        // row starts at count 4 with Stone, the third at 9 with StoneLight.
        Color Tone() => tones[n++ % tones.Length];
        for (int i = 0; i < 4; i++)
            parts.Blocks.Add(Part(root, PrimitiveMesh.Cube, new Vector3(-1.5f + i, 0.3f, 0f), new Vector3(0.96f, 0.58f, 0.95f), Tone()));
        foreach (float x in new[] { -1.76f, -1f, 0f, 1f, 1.76f })
        {
            // Half blocks at both ends let the middle row bridge the joints at -1, 0 and 1 while
            // keeping the wall's ends nearly flush, at 1.99 against 1.98 below.
            float width = MathF.Abs(x) > 1.5f ? 0.46f : 0.96f;
            parts.Blocks.Add(Part(root, PrimitiveMesh.Cube, new Vector3(x, 0.9f, 0f), new Vector3(width, 0.58f, 0.9f), Tone()));
        }
        for (int i = 0; i < 4; i++)
            parts.Blocks.Add(Part(root, PrimitiveMesh.Cube, new Vector3(-1.5f + i, 1.5f, 0f), new Vector3(0.96f, 0.58f, 0.86f), Tone()));
        foreach (float x in new[] { -1.65f, -0.55f, 0.55f, 1.65f })
            parts.Blocks.Add(Part(root, PrimitiveMesh.Cube, new Vector3(x, 1.97f, 0f), new Vector3(0.6f, 0.36f, 0.86f), StoneLight));
        Part(root, PrimitiveMesh.Cylinder, new Vector3(0f, 2.65f, 0f), new Vector3(0.07f, 1.3f, 0.07f), WoodDark);
        var flag = Part(root, PrimitiveMesh.Cube, new Vector3(0.4f, 3.05f, 0f), new Vector3(0.75f, 0.45f, 0.04f), Color.White);
        // Exposed for the wiring to recolour. Its white material comes from the shared cache, so
        // replace the material instead of editing it.
        parts.Flag = flag.GetComponent<Renderer>();

        var dust = Node(root, Dust, new Vector3(0f, 0.1f, 0f));
        var effect = dust.AddComponent<ParticleEffect>();
        // The burst waits until something plays it, so enabling the wall raises no dust.
        effect.PlayOnEnable = false;
        effect.BurstCount = 28;
        effect.Speed = 2.2f;
        effect.Spread = 75f;
        effect.StartRadius = 1.6f;
        effect.Gravity = -0.5f;
        effect.Lifetime = 0.8f;
        effect.StartSize = 0.45f;
        effect.EndSize = 0.9f;
        effect.StartColor = Color.Hex("#D7CCC8");
        effect.EndColor = Color.Hex("#A1887F").WithAlpha(0f);
    }

    /// <summary>
    /// Yields the two back corners first, then the front two. Without z the corners form a square,
    /// as on the ballista; the catapult passes 0.9 and 0.78 for its longer track across.
    /// </summary>
    private static IEnumerable<(float X, float Z)> Corners(float x, float? z = null)
    {
        float zz = z ?? x;
        yield return (-x, -zz);
        yield return (x, -zz);
        yield return (-x, zz);
        yield return (x, zz);
    }

    /// <summary>
    /// Leaves the scale at one, so children keep their own proportions. Hang things from a node,
    /// since a child of a Part would be stretched by that part's scale.
    /// </summary>
    private static SceneObject Node(SceneObject parent, string name, Vector3 position)
    {
        var node = BuildingsBuilder.Child(parent, name);
        node.Transform.LocalPosition = position;
        return node;
    }

    /// <summary>
    /// Position is the centre of the piece and scale its full size, so a cube at height 0.1 scaled
    /// 0.2 high stands on the ground. The object is named after its mesh, so names repeat and
    /// cannot identify a part.
    /// </summary>
    private static Transform Part(SceneObject parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        var part = BuildingsBuilder.Child(parent, mesh.ToString());
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = MaterialFor(color) });
        return part.Transform;
    }

    private static Material MaterialFor(Color color)
    {
        // Dictionary does not support concurrent writes, so both the lookup and the insert stay
        // under the lock; it also keeps two callers from making separate materials for one colour.
        lock (Materials)
        {
            if (!Materials.TryGetValue(color, out var material))
                Materials[color] = material = new Material("Building" + color, color);
            return material;
        }
    }
}
