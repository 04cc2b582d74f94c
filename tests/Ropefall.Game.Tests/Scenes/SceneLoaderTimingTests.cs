using _Scripts;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Scenes;

/// <summary>How long the loader's animations last, measured in quarter-second frames so every step is exact.</summary>
public class SceneLoaderTimingTests
{
    private const float Quarter = 0.25f;

    [Fact]
    public void The_fades_and_the_footer_rise_last_their_set_times_and_the_round_starts_as_the_footer_arrives()
    {
        using var w = LoaderWorld.Create();
        // From the menu, where no match clock speeds the game up, so frame time is real time.
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        var loader = LoaderWorld.Loader;
        // The frame before the call sets the frame time the fade-in's first step counts.
        w.World.Tick(Quarter);
        var alphas = new List<float>();
        var footerYs = new List<float>();
        int timerFrame = -1;
        bool setUp = false;

        loader.LoadScene(GameScene.Name);
        alphas.Add(loader.fadeCanvas!.Alpha);
        w.RunLoad(() =>
        {
            alphas.Add(loader.fadeCanvas.Alpha);
            setUp |= !loader.IsSceneReady;
            if (setUp && loader.IsSceneReady && Singleton<EX_UIManager>.TryGetInstance(out var ui))
                footerYs.Add(ui.footer!.Transform.LocalPosition.Y);
            if (timerFrame < 0 && GameTimer.Instance is { IsRunning: true })
                timerFrame = footerYs.Count - 1;
        }, Quarter);

        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, alphas.Take(4));
        Assert.Equal(new[] { 0.75f, 0.5f, 0.25f, 0f }, alphas.Skip(alphas.LastIndexOf(1f) + 1).Take(4));
        Assert.False(loader.loadingScreen!.ActiveSelf);

        float start = footerYs[0];
        float top = start + SceneLoader.FooterRise;
        int firstMove = footerYs.FindIndex(y => y != start);
        Assert.Equal(top, footerYs.Max());
        Assert.Equal(top, footerYs[^1]);
        // Two quarter-second frames of rise, and the kings and the clock start in the second.
        Assert.Equal(SceneLoader.FooterRiseDuration, (timerFrame - firstMove + 1) * Quarter);
    }
}
