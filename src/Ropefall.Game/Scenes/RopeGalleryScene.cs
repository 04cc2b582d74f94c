/*
 * Lays out a still field, then leaves the motion to behaviours. Build sets up camera, ground and
 * pit, then the thrones, and only then the rope, which is measured between the anchors BuildThrone
 * returns. It hands the rope and thrones to the RopeManager and seats on each throne a king made
 * for its side. The kings are not started during Build: Starter holds them with the pool and sets
 * them going in its Start. TankGalleryScene calls Build as well and then re-aims the camera, so
 * changes here show there too.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Content.Kings;
using Ropefall.Game.Content.Servants;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The tug of war on its own: two thrones with their kings seated, the rope between them over the pit,
/// and both kings sending servants that claim their places on the rope line, grip it and pull. Nothing
/// else is on the field, so a screenshot shows the pullers, the lean and the hands on the rope.
/// </summary>
public static class RopeGalleryScene
{
    public const string Name = "RopeGallery";
    public const float ThroneZ = 13f;
    /// <summary>
    /// Shared by the hole cut in the nav mesh, the pit disc and the rim, so the walkable ground
    /// ends where the pit is drawn. The trigger in BuildHole has its own radius and does not follow
    /// this value.
    /// </summary>
    public const float PitRadius = 2f;

    private static readonly Color Grass = Color.Hex("#7cc95a");
    private static readonly Color Path = Color.Hex("#c9a46a");
    private static readonly Color Pit = Color.Hex("#1b1410");
    private static readonly Color Rim = Color.Hex("#6b4a2f");
    private static readonly Color Stone = Color.Hex("#d9d2c3");
    private static readonly Color Wood = Color.Hex("#9a6332");
    private static readonly Color WoodDark = Color.Hex("#6e4322");
    private static readonly Color Gold = Color.Hex("#f4c542");

    public static void Register(World world) => world.RegisterScene(Name, w => Build(w));

    public static void Build(World world)
    {
        BuildCamera();
        GalleryStage.BuildSun();
        BuildField();
        BuildHole();
        // The rectangle matches the 20 by 30 ground drawn by BuildField, so the two have to change
        // together. The thrones are not cut out here; each one brings its own NavObstacle.
        NavMesh.Build(new NavArea(new Vector2(-10f, -15f), new Vector2(10f, 15f)).WithHole(NavShape.Circle(Vector2.Zero, PitRadius)));

        var (playerThrone, playerAnchor) = BuildThrone(true);
        var (enemyThrone, enemyAnchor) = BuildThrone(false);
        // The thrones must already stand in place, because BuildRope reads the anchors' world
        // positions once to set the length.
        var rope = BuildRope(playerAnchor, enemyAnchor);

        new SceneObject("Game").AddComponent<EX_GameManager>().stunParticleTemplate = TroopEffects.StunMarker;
        new SceneObject("AI").AddComponent<AIManager>();
        var pool = new SceneObject("Pool").AddComponent<Pool>();
        pool.items = new List<PoolItem> { new(TroopEffects.StunMarker, 4) };
        var manager = new SceneObject("RopeManager").AddComponent<RopeManager>();
        manager.rope = rope;
        manager._playerThrone = playerThrone;
        manager._enemyThrone = enemyThrone;

        var card = CardCatalog.Create().Find(ServantTemplates.CardName)!;
        var starter = new SceneObject("Gallery").AddComponent<Starter>();
        starter.pool = pool;
        foreach (var (throne, player) in new[] { (playerThrone, true), (enemyThrone, false) })
        {
            var template = KingTemplates.Create(player, ServantTemplates.Create(card, player));
            var king = world.Instantiate(template, throne);
            king.Transform.LocalPosition = new Vector3(0f, KingTemplates.SeatHeight, 0f);
            starter.kings.Add(king.GetComponent<KingHandler>()!);
        }
    }

    // Kings start their servants on the first frame, as the scene loader does once the screen uncovers.
    private sealed class Starter : Behaviour
    {
        public readonly List<KingHandler> kings = new();
        public Pool? pool;

        protected override void Start()
        {
            // The pool is filled before the first king starts, since the units a king sends may
            // draw effects from it.
            pool?.InitializePool();
            foreach (var king in kings)
                king.InitializeKing();
        }
    }

    // From the side and above, so the rope runs corner to corner, both kings show on their seats and
    // the servants' lean reads against the ground.
    private static void BuildCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 12.5f;
        camera.Background = Color.Hex("#8fd3f4");
        camera.FarClip = 200f;
        obj.Transform.Rotation = Rotations.Euler(35f, -20f, 0f);
        // Backs off 60 units from the aim point (0, 1.5, 0) along the camera's own view direction,
        // so the rotation has to be set first. In an orthographic view this distance does not
        // change how large things look.
        obj.Transform.Position = new Vector3(0f, 1.5f, 0f) - obj.Transform.Forward * 60f;
    }

    private static void BuildField()
    {
        var ground = Part(null, "Ground", PrimitiveMesh.Cube, new Vector3(0f, -0.25f, 0f), new Vector3(20f, 0.5f, 30f), Grass);
        ground.SceneObject.Layer = Layers.Get("Ground");
        Part(null, "RopePath", PrimitiveMesh.Plane, new Vector3(0f, 0.01f, 0f), new Vector3(1.6f, 1f, 24f), Path);
    }

    private static void BuildHole()
    {
        var hole = new SceneObject("Hole");
        // The rim is 4.7 across against the pit's 4, leaving a ring 0.35 wide. Its top is at 0.08
        // and the pit disc lies just above at 0.09; any lower and the rim would cover it.
        Part(hole.Transform, "Rim", PrimitiveMesh.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(PitRadius * 2f + 0.7f, 0.08f, PitRadius * 2f + 0.7f), Rim);
        var pit = Part(hole.Transform, "Pit", PrimitiveMesh.Disc, new Vector3(0f, 0.09f, 0f), new Vector3(PitRadius * 2f, 1f, PitRadius * 2f), Pit);
        pit.GetComponent<MeshRenderer>()!.Material!.Unlit = true;

        var trigger = new SceneObject("HoleTrigger") { Tag = "Hole", Layer = Layers.Get("Hole") };
        trigger.Transform.SetParent(hole.Transform, false);
        var capsule = trigger.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = 1.5f;
        capsule.Height = 6f;
        capsule.Direction = CapsuleDirection.Y;
    }

    /// <summary>A plain throne facing the hole: the seat's top at the king's seat height, the rope tied to its front.</summary>
    private static (Transform Throne, Transform Anchor) BuildThrone(bool player)
    {
        var side = player ? KingTemplates.PlayerSide : KingTemplates.BotSide;
        var throne = new SceneObject(player ? "PlayerThrone" : "EnemyThrone");
        var t = throne.Transform;
        t.Position = new Vector3(0f, 0f, player ? -ThroneZ : ThroneZ);
        t.Rotation = Rotations.Euler(0f, player ? 0f : 180f, 0f);
        float seat = KingTemplates.SeatHeight;
        Part(t, "Dais", PrimitiveMesh.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(2.5f, 0.3f, 2.5f), Stone);
        // Fills the space between dais and cushion: its bottom works out at 0.3, the dais's top,
        // and its top at seat - 0.06, where the cushion begins. The cushion then ends exactly at
        // the seat height. A seat height of 0.36 or less would leave this block no thickness.
        Part(t, "Seat", PrimitiveMesh.Cube, new Vector3(0f, (seat + 0.3f) / 2f - 0.03f, -0.1f), new Vector3(1.8f, seat - 0.36f, 1.5f), Wood);
        Part(t, "Cushion", PrimitiveMesh.Cube, new Vector3(0f, seat - 0.03f, -0.1f), new Vector3(1.5f, 0.06f, 1.3f), side);
        Part(t, "Back", PrimitiveMesh.Cube, new Vector3(0f, 1.9f, -0.9f), new Vector3(1.9f, 2.6f, 0.25f), Wood);
        Part(t, "BackPanel", PrimitiveMesh.Cube, new Vector3(0f, 1.95f, -0.76f), new Vector3(1.4f, 2.0f, 0.04f), side);
        Part(t, "Crest", PrimitiveMesh.Sphere, new Vector3(0f, 3.3f, -0.9f), new Vector3(0.5f, 0.5f, 0.25f), Gold);
        foreach (float x in new[] { -0.95f, 0.95f })
        {
            Part(t, "Arm", PrimitiveMesh.Cube, new Vector3(x, seat + 0.3f, -0.1f), new Vector3(0.25f, 0.2f, 1.5f), WoodDark);
            // The factors push pole and flag outwards from the arm: for x = 0.95 the pole stands
            // at 1.425 and the flag is centred at 1.805, so its inner edge, 1.455, meets the pole.
            // A negative x mirrors this.
            Part(t, "Flag", PrimitiveMesh.Cube, new Vector3(x * 1.9f, 3.1f, -0.9f), new Vector3(0.7f, 0.55f, 0.05f), side);
            Part(t, "Pole", PrimitiveMesh.Cylinder, new Vector3(x * 1.5f, 1.75f, -0.9f), new Vector3(0.1f, 3.5f, 0.1f), WoodDark);
        }
        Part(t, "RopePost", PrimitiveMesh.Cube, new Vector3(0f, 0.7f, 1.05f), new Vector3(0.3f, 1.1f, 0.3f), WoodDark);
        var obstacle = throne.AddComponent<NavObstacle>();
        obstacle.Size = new Vector3(2.5f, 1f, 2.5f);

        var anchor = new SceneObject("RopeAnchor");
        anchor.Transform.SetParent(t, false);
        // On the front face of the rope post, 0.05 below its top. The bot's throne is turned half
        // round, so the same offset gives z = -11.8 for the player and 11.8 for the bot.
        anchor.Transform.LocalPosition = new Vector3(0f, 1.2f, 1.2f);
        return (t, anchor.Transform);
    }

    private static Rope BuildRope(Transform playerAnchor, Transform enemyAnchor)
    {
        var obj = new SceneObject("Rope");
        obj.AddComponent<RopeSolver>();
        var rope = obj.AddComponent<Rope>();
        rope.StartAnchor = playerAnchor;
        rope.EndAnchor = enemyAnchor;
        rope.ParticleCount = 80;
        // Two percent more than the straight line, which leaves the rope a little slack: anchors
        // 23.6 apart give about 24.07.
        rope.RestLength = Vector3.Distance(playerAnchor.Position, enemyAnchor.Position) * 1.02f;
        rope.Thickness = 0.16f;
        rope.Color = Color.Hex("#c8955a");
        return rope;
    }

    private static Transform Part(Transform? parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var obj = new SceneObject(name);
        // Parented before the position is set, so position and scale count in the parent's space;
        // without a parent they are world values.
        if (parent is not null)
            obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(name, color) });
        return obj.Transform;
    }
}
