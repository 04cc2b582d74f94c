using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.Menu;

/// <summary>The real menu scene opened through the loader, with a store past the tutorial unless told otherwise.</summary>
internal static class MenuWorld
{
    public const int TutorialDone = 9;

    public static TestWorld Open(int tutorialStep = TutorialDone, Action? seed = null)
    {
        var w = LoaderWorld.Create();
        Settings.SetInt(TutorialManager.TutorialStepKey, tutorialStep);
        seed?.Invoke();
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        return w;
    }

    public static MenuManager Manager => MenuManager.Instance ?? throw new InvalidOperationException("no menu manager");

    public static Vector2 Centre(SceneObject obj)
    {
        var c = obj.RectTransform!.GetWorldCorners();
        var centre = (c[0] + c[2]) / 2f;
        return new Vector2(centre.X, centre.Y);
    }

    public static void Tap(this TestWorld w, SceneObject obj)
    {
        var p = Centre(obj);
        w.PointerDown(p.X, p.Y);
        w.PointerUp(p.X, p.Y);
    }

    /// <summary>The strip's position in pages (0 = the first page in view).</summary>
    public static float StripPage => -Manager.content!.AnchoredPosition.X / Manager.PageStep;
}
