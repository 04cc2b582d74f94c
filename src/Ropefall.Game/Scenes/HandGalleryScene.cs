/*
 * Sets up a small playable field for trying out the hand with the battle's own managers. Register
 * ties the name to Build, which makes the camera and field, then the deck, pool and energy
 * managers, and last the game manager that the other helpers fill in. WireAreas gives that manager
 * its layers, centre area and outlines; BuildHand gives it the slots and next card, and hands the
 * energy manager its label. HandGallerySetUp then starts the pool, cards and environments, so its
 * game field has to be set before its Start runs.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// A small field to try the hand on: the player's spawn area (left, centre and right parts), the spell
/// and bot areas, a dealt hand of four cards with the next-card view, and full energy. Dragging a card
/// from the hand onto the spawn area plays it; letting go over the hand takes it back.
/// </summary>
public static class HandGalleryScene
{
    public const string Name = "HandGallery";

    /// <summary>
    /// Slot positions count from the canvas's bottom-left corner; 190 is half of HandHeight, which
    /// sets the row at mid panel.
    /// </summary>
    public const float SlotY = 190f;
    public const float HandHeight = 380f;
    /// <summary>
    /// The length of this array decides how many slots BuildHand creates, and its order is the
    /// order of cardHolderList.
    /// </summary>
    public static readonly float[] SlotX = { 330f, 520f, 710f, 900f };
    public const float SlotScale = 0.65f;
    public const float NextScale = 0.45f;

    private static readonly Color Grass = Color.Hex("#7cc95a");
    private static readonly Color Pit = Color.Hex("#2a2320");
    private static readonly Color PlayerTint = new(0.25f, 0.5f, 0.88f, 0.25f);

    /// <summary>
    /// The lambda drops the manager that Build returns; a method group with a return value would
    /// not fit the void builder that RegisterScene takes.
    /// </summary>
    public static void Register(World world) => world.RegisterScene(Name, w => Build(w));

    public static EX_GameManager Build(World world)
    {
        return world.BuildDeferred(() =>
        {
            BuildCamera(world);
            BuildField(world);
            var cards = CardCatalog.Create();
            var deck = new SceneObject(world, "Deck").AddComponent<DeckManager>();
            cards.Apply(deck);
            // Assigned after Apply, so the gallery's own list is the one that stays on the deck
            // manager.
            deck.deck = GalleryDeck(cards);
            CardViews.RegisterSprites(cards.AllCards);
            new SceneObject(world, "AI").AddComponent<AIManager>();
            new SceneObject(world, "Pool").AddComponent<Pool>();
            var energy = new SceneObject(world, "Energy").AddComponent<EnergyManager>();
            energy.m_PlayerEnergyIncreaseRate = 0.03f;
            // The fill fraction and the whole count are set together so that both describe a full
            // bar.
            energy.m_PlayerEnergyFillAmount = 1f;
            energy.m_PlayerCurrentEnergy = EnergyManager.MaxEnergy;

            var manager = new SceneObject(world, "Game Manager").AddComponent<EX_GameManager>();
            WireAreas(world, manager);
            BuildHand(world, manager, energy);
            manager.cardTemplate = CardViews.Card;
            manager.environments = ArenaEnvironments.Build();
            // HandGallerySetUp does nothing when game is null, so the manager is assigned as soon
            // as the component exists.
            new SceneObject(world, "Set Up").AddComponent<HandGallerySetUp>().game = manager;
            return manager;
        });
    }

    /// <summary>Troops with their own models first, so the dealt hand shows real units.</summary>
    private static List<CardData> GalleryDeck(CardCatalog cards)
    {
        var names = new[] { "Knight", "Blade Dancer", "Giant", "Shadow", "Archer", "Wall", "Frost Field", "Ballista Tower" };
        // Find can return null for an unknown name; OfType drops those, so a renamed card shortens
        // the deck instead of failing. The order of names is kept.
        return names.Select(cards.Find).OfType<CardData>().ToList();
    }

    private static void BuildCamera(World world)
    {
        var rig = new SceneObject(world, "CameraRig");
        var obj = new SceneObject(world, "Main Camera") { Tag = Tags.MainCamera };
        obj.Transform.SetParent(rig.Transform, false);
        // Pitched 60 degrees from a height of 17, the view's centre meets the ground 17 / tan 60 =
        // 9.8 further on, at about z = -3, on the player's side of the pit.
        obj.Transform.LocalPosition = new Vector3(0f, 17f, -12.81f);
        obj.Transform.LocalRotation = Rotations.Euler(60f, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 20f;
        camera.Background = Color.Hex("#8fd3f4");
        camera.FarClip = 200f;

        var sun = new SceneObject(world, "Sun");
        var light = sun.AddComponent<Light>();
        light.Color = Color.Hex("#fff3dc");
        light.Intensity = 0.75f;
        light.Ambient = new Color(0.5f, 0.52f, 0.6f);
        sun.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
    }

    private static void BuildField(World world)
    {
        // The collider and the visible grass are separate objects with the same centre and size;
        // both have their top at y = 0, so resize them together.
        Box(world, "Ground", "Ground", Tags.Untagged, new Vector3(0f, -0.05f, 0f), new Vector3(20f, 0.1f, 30f));
        var grass = new SceneObject(world, "Grass");
        grass.Transform.Position = new Vector3(0f, -0.05f, 0f);
        grass.Transform.LocalScale = new Vector3(20f, 0.1f, 30f);
        grass.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material("Grass", Grass) });
        var pit = new SceneObject(world, "Hole");
        // Raised by 0.01 so the disc is not hidden in the grass, whose top is at 0.
        pit.Transform.Position = new Vector3(0f, 0.01f, 0f);
        pit.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        pit.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Disc, Material = new Material("Pit", Pit) });
        // The walkable area matches the 20 by 30 ground, and the hole's radius of 2 goes with the
        // disc's scale of 4; troops walk round what is drawn only while these agree.
        NavMesh.Build(new NavArea(new Vector2(-10f, -15f), new Vector2(10f, 15f)).WithHole(NavShape.Circle(Vector2.Zero, 2f)));
    }

    private static void WireAreas(World world, EX_GameManager game)
    {
        const string player = EX_GameManager.PlayerSpawnAreaTag;
        // The three player boxes meet without gaps: x runs -8 to -3, -3 to 3 and 3 to 8, all with
        // z from -12 to -3. The centre is a box of its own because the game manager holds it
        // separately as centerSpawnable.
        Box(world, "PlayerSpawnArea Left", player, player, new Vector3(-5.5f, 0f, -7.5f), new Vector3(5f, 0.1f, 9f));
        var centre = Box(world, "PlayerSpawnArea Centre", player, player, new Vector3(0f, 0f, -7.5f), new Vector3(6f, 0.1f, 9f));
        Box(world, "PlayerSpawnArea Right", player, player, new Vector3(5.5f, 0f, -7.5f), new Vector3(5f, 0.1f, 9f));
        // Sitting 0.01 lower, this box has its top at 0.04 against 0.05 for the spawn areas it
        // overlaps, so the two surfaces do not coincide.
        Box(world, "SpellSpawnArea", EX_GameManager.SpellSpawnAreaTag, EX_GameManager.SpellSpawnAreaTag, new Vector3(0f, -0.01f, 0f), new Vector3(20f, 0.1f, 28f));
        Box(world, "EnemySpawnArea", EX_GameManager.EnemySpawnAreaTag, EX_GameManager.EnemySpawnAreaTag, new Vector3(0f, 0f, 7.5f), new Vector3(16f, 0.1f, 9f));

        // One plane shows all three player boxes (5 + 6 + 5 = 16 wide). It has no collider, and y
        // = 0.02 keeps it above the grass.
        var tint = new SceneObject(world, "PlayerSpawnArea Tint");
        tint.Transform.Position = new Vector3(0f, 0.02f, -7.5f);
        tint.Transform.LocalScale = new Vector3(16f, 1f, 9f);
        tint.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Plane, Material = new Material("Area", PlayerTint) { Transparent = true } });

        // The masks must name the same layers the boxes were given above; here the tag constants
        // double as layer names.
        game.playerSpawnAreaLayer = LayerMask.Of(player);
        game.spellSpawnAreaLayer = LayerMask.Of(EX_GameManager.SpellSpawnAreaTag);
        game.unitLayer = LayerMask.Of("Unit");
        game.centerSpawnable = centre;
        game.outlines.Add(Outline(world, "Outline", new Vector3(0f, -7.5f, 16f), new Vector3(9f, 0f, 0f), Color.White));
        game.playerCenterOutline = Outline(world, "Centre Outline", new Vector3(0f, -7.5f, 6f), new Vector3(9f, 0f, 0f), Color.Hex("#e0483f"));
        game.spellOutlines.Add(Outline(world, "Spell Outline", new Vector3(0f, 0f, 20f), new Vector3(28f, 0f, 0f), Color.White));
    }

    // (x centre, z centre, width) and (depth, -, -): outlines are flat rectangles just above the areas.
    private static OutlineRenderer Outline(World world, string name, Vector3 centreAndWidth, Vector3 depth, Color color)
    {
        var obj = new SceneObject(world, name);
        // For the player outline, (0, -7.5, 16) and (9, 0, 0) become position (0, 0.05, -7.5) and
        // scale (16, 1, 9). Only X of depth is read.
        obj.Transform.Position = new Vector3(centreAndWidth.X, 0.05f, centreAndWidth.Y);
        obj.Transform.LocalScale = new Vector3(centreAndWidth.Z, 1f, depth.X);
        var outline = obj.AddComponent<OutlineRenderer>();
        outline.Color = color;
        return outline;
    }

    private static SceneObject Box(World world, string name, string layer, string tag, Vector3 centre, Vector3 size)
    {
        // Makes an invisible collider. The size goes on the collider and the scale is left alone,
        // so callers give plain world units.
        var obj = new SceneObject(world, name) { Layer = Layers.Get(layer), Tag = tag };
        obj.Transform.Position = centre;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    private static void BuildHand(World world, EX_GameManager game, EnergyManager energy)
    {
        var canvas = Canvas.Create("Hand Canvas");
        var panel = UiFactory.Panel(canvas.Transform, "Hand", new Color(0.12f, 0.14f, 0.2f, 0.92f), 0f);
        panel.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        panel.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // The anchors already span the canvas width, so a width of 0 here means full width; only
        // the height is added.
        panel.RectTransform.SizeDelta = new Vector2(0f, HandHeight);
        panel.RectTransform.AnchoredPosition = Vector2.Zero;

        foreach (float x in SlotX)
        {
            // The list's count names the slot before it is added, giving Slot 0 to Slot 3 when the
            // list starts empty.
            var slot = UiFactory.Element($"Slot {game.cardHolderList.Count}", canvas.Transform).RectTransform!;
            // Slots are card sized and scaled down, so a dealt card keeps the layout it was drawn for.
            slot.Place(Vector2.Zero, new Vector2(x, SlotY), CardViews.CardSize);
            slot.LocalScale = new Vector3(SlotScale);
            game.cardHolderList.Add(slot);
        }

        var nextSlot = UiFactory.Element("Next Slot", canvas.Transform).RectTransform!;
        nextSlot.Place(Vector2.Zero, new Vector2(115f, 175f), CardViews.CardSize);
        nextSlot.LocalScale = new Vector3(NextScale);
        // The slot is placed and scaled first, because its Position is read here and the card
        // becomes its child.
        var next = world.Instantiate(CardViews.Card, nextSlot.Position, Quaternion.Identity, nextSlot);
        game.nextCard = next.GetComponent<CardHandler>();
        var caption = UiFactory.Label(canvas.Transform, "Next", 30f, Color.Hex("#9aa3b5"));
        caption.RectTransform.Place(Vector2.Zero, new Vector2(115f, 275f), new Vector2(160f, 40f));

        var energyText = UiFactory.Label(canvas.Transform, "10", 44f, Color.Hex("#d9b3ff"));
        energyText.RectTransform.Place(Vector2.Zero, new Vector2(115f, 340f), new Vector2(160f, 50f));
        // The label starts at a fixed text; from here on the energy manager holds it and writes
        // the count.
        energy.m_PlayerEnergyText = energyText;
    }
}
