using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// A plain page of text in the game's window, for a start that cannot go on (another copy already
/// runs on the same progress): a player who started the game from a desktop icon never sees a console.
/// </summary>
public static class MessageScene
{
    public const string Name = "Message";

    public static void Register(World world, string title, string text)
        => world.RegisterScene(Name, _ => Build(title, text));

    private static void Build(string title, string text)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.AddComponent<Camera>().Background = Color.Hex("#1d2540");
        var canvas = Canvas.Create("MessageCanvas");
        var heading = UiFactory.Label(canvas.Transform, title, 72f, Color.White);
        heading.RectTransform().Stretch(60f, 1100f, 60f, 560f);
        var body = UiFactory.Label(canvas.Transform, text, 46f, Color.Hex("#d8def0"));
        body.RectTransform().Stretch(80f, 500f, 80f, 860f);
        body.RichText = false;
    }
}
