/*
 * Builds a tall canvas out of rows, plus a separate bar that lives in the world. Build makes the
 * backdrop first, so that what is added later draws over it, then calls one method per row with
 * the height the row stands at. Apart from the title and the scrolling list, these methods start
 * from Row, which returns a card panel to parent their elements to. The sprite row also turns
 * models into pictures, using the template and snapshot setup kept in static fields. After Build,
 * the counter button and the level slider update their own texts through listeners.
 */
using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// Every interface element in its states on one screen, so a screenshot shows how they look: buttons,
/// sliders, fills, painted sprites, tagged and literal labels, a text field, a dropdown, a faded panel,
/// a scrolling list, and a world-space health bar.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    private static readonly Color Background = Color.Hex("#1d2230");
    private static readonly Color Card = Color.Hex("#2b3244");
    private static readonly Color Muted = Color.Hex("#9aa3b5");

    public static void Register(World world) => world.RegisterScene(Name, w => Build(w));

    public static void Build(World world)
    {
        BuildCamera();
        var canvas = Canvas.Create("Gallery Canvas");
        var root = canvas.Transform;
        var back = UiFactory.Panel(root, "Background", Background);
        back.RectTransform.Stretch();
        // The backdrop covers the whole canvas, so it is kept out of hit tests and only the
        // controls answer to taps.
        back.RaycastTarget = false;

        // The heights are chosen by hand against the row heights given in each method. From
        // buttons to sliders the step is 140, half of 150 and 130 together, so making a row taller
        // means moving its neighbours as well.
        Title(root, "Interface gallery", 1860);
        Buttons(root, 1740);
        Sliders(root, 1600);
        Fills(root, 1400);
        Sprites(root, 1180);
        Labels(root, 960);
        Fields(root, 800);
        Faded(root, 640);
        List(root, 250);
        HealthBar();
    }

    /// <summary>
    /// Centred across, with the vertical anchor at 0, the bottom edge. A row's y is therefore a
    /// height above the bottom of the canvas: the title at 1860 is the highest and the list at 250
    /// the lowest.
    /// </summary>
    private static Vector2 TopCentre => new(0.5f, 0f);

    /// <summary>
    /// Returns the panel's transform already placed, 1020 wide. Children anchored at its middle can
    /// therefore use x from -510 to 510, which is what the offsets in the row methods are fitted
    /// to.
    /// </summary>
    private static RectTransform Row(Transform root, string name, float y, float height)
    {
        var panel = UiFactory.Panel(root, name, Card, 28f);
        panel.RaycastTarget = false;
        return panel.RectTransform.Place(TopCentre, new Vector2(0, y), new Vector2(1020, height));
    }

    private static void Title(Transform root, string text, float y)
    {
        var label = UiFactory.Label(root, $"<color=#ffd84a>Ropefall</color> {text}", 56f);
        label.RectTransform.Place(TopCentre, new Vector2(0, y), new Vector2(1000, 80));
    }

    private static void Caption(Transform parent, string text, Vector2 position, float width = 300f, float size = 30f)
    {
        var label = UiFactory.Label(parent, text, size, Muted);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), position, new Vector2(width, 44));
    }

    private static void Buttons(Transform root, float y)
    {
        var row = Row(root, "Buttons", y, 150);
        var clicks = 0;
        var normal = UiFactory.Button(row, "Play", "Play");
        normal.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(-330, 0), new Vector2(300, 110));
        var counter = UiFactory.Button(row, "Counter", "Tapped 0", color: Color.Hex("#e39400"));
        counter.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(300, 110));
        var label = counter.GetComponentInChildren<Label>()!;
        // The count is a local captured by the listener, so it lasts as long as the button and
        // starts from 0 in a newly built gallery. It is raised before it is written, so the first
        // tap shows "Tapped 1".
        counter.OnClick.AddListener(() => label.Text = $"Tapped {++clicks}");
        var disabled = UiFactory.Button(row, "Locked", "Disabled");
        disabled.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(330, 0), new Vector2(300, 110));
        disabled.Interactable = false;
        // Applied after the flag is cleared, so that the button wears its disabled look from the
        // start.
        disabled.ApplyTint();
    }

    private static void Sliders(Transform root, float y)
    {
        var row = Row(root, "Sliders", y, 130);
        var whole = UiFactory.Slider(row, "Level", 0, 10, 7);
        whole.WholeNumbers = true;
        whole.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(-250, -14), new Vector2(420, 32));
        var wholeText = UiFactory.Label(row, "Level 7", 30f, Muted);
        wholeText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-250, 36), new Vector2(420, 40));
        // Runs only when the value changes, after the slider was already made at 7, so the label's
        // first text has to be written by hand to agree with that value.
        whole.OnValueChanged.AddListener(v => wholeText.Text = $"Level {v:0}");

        var volume = UiFactory.Slider(row, "Volume", 0, 1, 0.35f);
        volume.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(250, -14), new Vector2(420, 32));
        Caption(row, "Volume 0..1", new Vector2(250, 36), 420);
    }

    private static void Fills(Transform root, float y)
    {
        var row = Row(root, "Fills", y, 230);
        var kinds = new (string Name, FillMethod Method, FillOrigin Origin, float Amount, Color Colour)[]
        {
            ("25% left", FillMethod.Horizontal, FillOrigin.Left, 0.25f, Color.Hex("#5ed16a")),
            ("50% up", FillMethod.Vertical, FillOrigin.Bottom, 0.5f, Color.Hex("#4fc3f7")),
            ("75% right", FillMethod.Horizontal, FillOrigin.Right, 0.75f, Color.Hex("#f48fb1")),
            ("60% radial", FillMethod.Radial360, FillOrigin.Top, 0.6f, Color.Hex("#ffd84a")),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            var k = kinds[i];
            // Gives the four centres -375, -125, 125 and 375. Tracks 200 wide leave gaps of 50,
            // and the outermost edges, at 475, stay inside the row. A fifth kind would need a
            // smaller step.
            var x = -375 + i * 250;
            var track = UiFactory.Panel(row, $"{k.Name} track", UiFactory.TrackColor, 20f);
            track.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 20), new Vector2(200, 140));
            var fill = UiFactory.Panel(track.Transform, k.Name, k.Colour, 20f);
            // The fill is stretched over its track, so the amount reads as a share of the track
            // itself: 0.25 from the left covers 50 of the 200 units.
            fill.RectTransform.Stretch();
            fill.FillMethod = k.Method;
            fill.FillOrigin = k.Origin;
            fill.FillAmount = k.Amount;
            Caption(row, k.Name, new Vector2(x, -80), 240);
        }
    }

    private static void Sprites(Transform root, float y)
    {
        var row = Row(root, "Sprites", y, 190);
        var grid = UiFactory.Element("Sprite Grid", row).RectTransform!;
        grid.Stretch(20, 20, 20, 20);
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        // Two rows of 70 with 10 between them take 150, exactly what the row's 190 leaves after
        // insets of 20 above and below. Across, 12 columns take 956 of the 980 available, so 24
        // sprites fit; more would run past the card.
        layout.CellSize = new Vector2(76, 70);
        layout.Spacing = new Vector2(4, 10);
        layout.Constraint = GridConstraint.FixedRowCount;
        layout.ConstraintCount = 2;
        layout.ChildAlignment = TextAlignment.Center;
        var sprites = PaintedSprites.All.Concat(new[]
        {
            PaintedSprites.Shield(Color.Hex("#cd7f32")), PaintedSprites.Shield(Color.Hex("#c0c8d8")), PaintedSprites.Shield(Color.Hex("#f4c542")),
            Sprite.Missing("gallery/missing"),
            Sprite.FromTemplate("gallery/figure", FigureTemplate),
        }).ToList();
        var cards = Content.CardCatalog.Create();
        foreach (var troop in new[] { "Knight", "Giant", "Goblin" })
            if (cards.Find(troop)?.unitTemplate is { } template)
                sprites.Add(Sprite.FromTemplate("gallery/card-" + troop, template, CardArt));
        foreach (var sprite in sprites)
            UiFactory.Icon(grid, sprite.Id, sprite);
    }

    /// <summary>Card art from a unit's own model: its body, not the ghost and reach ring a fresh copy shows while placing.</summary>
    private static readonly SnapshotSetup CardArt = SnapshotSetup.Portrait with
    {
        Prepare = unit =>
        {
            // The parts are looked up by child name, and one the model lacks is skipped. A renamed
            // child would go unnoticed here and keep the state the template gave it.
            unit.Transform.Find("Visual")?.SceneObject.SetActive(true);
            unit.Transform.Find("Hologram")?.SceneObject.SetActive(false);
            unit.Transform.Find("RangeIndicator")?.SceneObject.SetActive(false);
        },
    };

    /// <summary>A little figure built from primitives, photographed for its sprite as card art is.</summary>
    private static readonly Template FigureTemplate = new("Gallery Figure", root =>
    {
        Part(root, PrimitiveMesh.Capsule, new Vector3(0, 0.8f, 0), new Vector3(1.1f, 1.5f, 1.1f), Color.Hex("#3f7fe0"));
        Part(root, PrimitiveMesh.Sphere, new Vector3(0, 1.85f, 0), new Vector3(0.8f, 0.8f, 0.8f), Color.Hex("#f2c9a0"));
        Part(root, PrimitiveMesh.Cone, new Vector3(0, 2.35f, 0), new Vector3(0.85f, 0.5f, 0.85f), Color.Hex("#c0c8d8"));
    });

    private static void Part(SceneObject root, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color colour)
    {
        // Created in the world the root belongs to, not in whichever one is current, so the figure
        // stays whole wherever its template is built.
        var part = new SceneObject(root.World, mesh.ToString());
        part.Transform.SetParent(root.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(mesh.ToString(), colour);
    }

    private static void Labels(Transform root, float y)
    {
        var row = Row(root, "Labels", y, 190);
        var rich = UiFactory.Label(row, "Win <color=#5ed16a>3</color> of <color=yellow>5</color> rounds, lose <color=red>none</color>. <b>Bold</b> is ignored.", 34f);
        rich.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-250, 30), new Vector2(480, 110));
        var literal = UiFactory.Label(row, "<color=red>Ace</color> (a name shown as typed)", 30f, Color.White);
        // Turns tag reading off, so the angle brackets appear as text. This is the setting for
        // names typed by players, which could otherwise colour themselves.
        literal.RichText = false;
        literal.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(250, 30), new Vector2(480, 110));
        var clipped = UiFactory.Label(row, "A long line that does not fit gets an ellipsis at its end", 30f, Muted);
        // Wrapping has to be off as well, or the text could break onto a second line instead of
        // being cut at the box's width.
        clipped.Wrap = false;
        clipped.Overflow = TextOverflow.Ellipsis;
        clipped.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-250, -55), new Vector2(480, 44));
        var fit = UiFactory.Label(row, "Best fit", 30f, Color.Hex("#4fc3f7"));
        fit.BestFit = true;
        // An upper limit only: the 480 by 50 box is too low for text of size 120, so the box
        // decides the final size.
        fit.MaxFontSize = 120;
        fit.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(250, -55), new Vector2(480, 50));
    }

    private static void Fields(Transform root, float y)
    {
        var row = Row(root, "Fields", y, 130);
        var input = UiFactory.TextInput(row, "Name", "Your name");
        input.CharacterLimit = 16;
        input.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(-250, 0), new Vector2(460, 90));
        var dropdown = UiFactory.Dropdown(row, "Bot level", new[] { "Bot level 1", "Bot level 2", "Bot level 3" });
        dropdown.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(250, 0), new Vector2(460, 90));
    }

    private static void Faded(Transform root, float y)
    {
        var row = Row(root, "Faded", y, 150);
        // The group sits on the row itself, so the card panel fades along with the button and the
        // chest. The button's own Interactable flag is left alone; the group is what blocks it.
        var group = row.SceneObject.AddComponent<FadeGroup>();
        group.Alpha = 0.45f;
        group.Interactable = false;
        var button = UiFactory.Button(row, "Faded Button", "In a faded group");
        button.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(-200, 0), new Vector2(520, 110));
        var icon = UiFactory.Icon(row, "Faded Chest", PaintedSprites.GoldenChest);
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 0), new Vector2(120, 120));
    }

    private static void List(Transform root, float y)
    {
        var view = UiFactory.ScrollList(root, "Scroll List", 12f, Card);
        view.RectTransform().Place(TopCentre, new Vector2(0, y), new Vector2(1020, 440));
        view.GetComponent<Image>()!.CornerRadius = 28f;
        // Twenty rows of 80 come to at least 1600 against a view 440 high, so the list has to
        // scroll to show its end.
        for (int i = 1; i <= 20; i++)
        {
            var rowButton = UiFactory.Button(view.Content!, $"Row {i}", $"Row {i}", color: i % 2 == 0 ? Color.Hex("#3a4358") : Color.Hex("#343c50"));
            rowButton.RectTransform().SizeDelta = new Vector2(0, 80);
            var label = rowButton.GetComponentInChildren<Label>()!;
            label.Alignment = TextAlignment.Left;
            label.RectTransform.Stretch(30, 0, 30, 0);
            label.FontSize = 34f;
            // Replaces the plain caption given to the factory with a tagged one; the amount grows
            // by 25 a row, from 25 gold to 500.
            label.Text = $"Row {i}  <color=#ffd84a>{i * 25} gold</color>";
            var coin = UiFactory.Icon(rowButton.Transform, "Coin", PaintedSprites.Coin);
            // Anchored to the row's right edge and pulled in by 50, so the coin keeps its place
            // whatever width the list gives the row.
            coin.RectTransform.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
            coin.RectTransform.SizeDelta = new Vector2(56, 56);
            coin.RectTransform.AnchoredPosition = new Vector2(-50, 0);
            // Leaves taps on the coin to the row's button beneath it.
            coin.RaycastTarget = false;
        }
    }

    private static void BuildCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 10f;
        cam.Background = Background;
    }

    /// <summary>A health bar on a world-space canvas, drawn over the point it hangs at.</summary>
    private static void HealthBar()
    {
        // The ui flag gives the object a RectTransform, which the sizing below relies on being
        // there.
        var obj = new SceneObject("Health Bar", ui: true);
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortOrder = 1;
        var rt = obj.RectTransform!;
        rt.SizeDelta = new Vector2(200, 30);
        // Brings canvas units down to world size: 200 by 30 becomes 2 by 0.3. The children are
        // still laid out in canvas units, so the fill's inset of 4 is 0.04 in the world.
        rt.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        // A world position, so the bar shifts against the canvas rows if the camera's place or
        // orthographic size changes.
        rt.Position = new Vector3(-2.5f, -4.6f, 0);
        var back = obj.AddComponent<Image>();
        back.Color = new Color(0, 0, 0, 0.6f);
        back.CornerRadius = 10f;
        var fill = UiFactory.Panel(obj.Transform, "Health", Color.Hex("#3f7fe0"), 10f);
        fill.RectTransform.Stretch(4, 4, 4, 4);
        fill.FillAmount = 0.7f;
        var caption = UiFactory.Label(obj.Transform, "world-space bar", 22f);
        caption.Alignment = TextAlignment.Left;
        caption.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(170, 0), new Vector2(300, 30));
    }
}
