using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Scenes;

/// <summary>A test world with the game's scenes registered and helpers to run loads to their end.</summary>
internal static class LoaderWorld
{
    public const int MaxFrames = 1200;

    public static TestWorld Create(bool firstLaunch = false)
    {
        var w = new TestWorld();
        if (!firstLaunch)
            Settings.SetInt(TutorialManager.TutorialStepKey, 2);
        w.RegisterScene(GameScene.Name, GameScene.Build);
        w.RegisterScene(MenuScene.Name, MenuScene.Build);
        return w;
    }

    public static SceneLoader Loader => SceneLoader.Instance ?? throw new InvalidOperationException("no scene loader");

    /// <summary>Steps frames until the running load has ended, and fails when it never does.</summary>
    public static void RunLoad(this TestWorld w, Action? eachFrame = null, float frameTime = TestWorld.FrameTime)
    {
        for (int i = 0; i < MaxFrames; i++)
        {
            w.World.Tick(frameTime);
            eachFrame?.Invoke();
            if (SceneLoader.Instance is { IsLoading: false, IsSceneReady: true })
                return;
        }
        throw new Xunit.Sdk.XunitException("The load did not end within " + MaxFrames + " frames.");
    }

    public static int IndexOfLog(this TestWorld w, string text)
    {
        for (int i = 0; i < w.Logs.Count; i++)
            if (w.Logs[i].Message.Contains(text, StringComparison.Ordinal))
                return i;
        return -1;
    }
}
