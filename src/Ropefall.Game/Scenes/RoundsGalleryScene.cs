using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// A look at the battle interface without playing: the header with names, league cups and one round cup
/// won by each side, the clock with two scored bars, and the win panel with its cups, chest, buttons and
/// confetti over a plain arena. It writes nothing to the store.
/// </summary>
public static class RoundsGalleryScene
{
    public const string Name = "RoundsGallery";

    public static void Register(World world) => world.RegisterScene(Name, Build);

    public static void Build(World world)
    {
        BuildArena();
        var holders = BattleCanvas.Build();
        var ui = holders.Ui;
        BattleHud.Fill(ui, holders.Header, holders.Clock, holders.Footer, holders.Banners, holders.Panels);
        ui.SetNames("Player_4821", 136, "Shadow_Knight", 131);
        Light(ui._playerCupImage[0]);
        Light(ui._enemyCupImage[0]);
        ui.ColorBar(true);
        ui.ColorBar(false);
        holders.Footer.AnchoredPosition += new Vector2(0f, _Scripts._Managers.SceneLoader.FooterRise);

        ui.levelCompleteRewardsPanel!.Transform.Parent!.SceneObject.SetActive(true);
        ui.levelCompletePanel!.SetActive(true);
        ui.pointParent!.SetActive(true);
        ui.poinText!.Text = "<color=green>+8</color>";
        ui.reward!.SetActive(true);
        ui.nextLevelButton!.SetActive(true);
        ui.confetti!.SetActive(true);
        // In play the header hides under a result; here it is drawn over the dimmed screen to be seen with it.
        ui.header!.Transform.SetAsLastSibling();
    }

    private static void Light(Image cup) => cup.Color = Color.White;

    private static void Paint(SceneObject obj, PrimitiveMesh mesh, Color color)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(obj.Name, color);
    }

    private static void BuildArena()
    {
        var cameraObj = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = cameraObj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 20f;
        camera.Background = Color.Hex("#8fd3f4");
        cameraObj.Transform.Rotation = Rotations.Euler(60f, 0f, 0f);
        cameraObj.Transform.Position = new Vector3(0f, 0f, -3f) - cameraObj.Transform.Forward * 60f;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);

        var ground = new SceneObject("Ground");
        Paint(ground, PrimitiveMesh.Plane, Color.Hex("#7cc95a"));
        ground.Transform.LocalScale = new Vector3(60f, 1f, 80f);

        var hole = new SceneObject("Hole");
        Paint(hole, PrimitiveMesh.Disc, Color.Hex("#1b1410"));
        hole.Transform.Position = new Vector3(0f, 0.02f, 0f);
        hole.Transform.LocalScale = new Vector3(4f, 1f, 4f);
    }
}
