using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Menu;

namespace Ropefall.Game.Tests.Audio;

/// <summary>The menu heard as a player taps through it.</summary>
public class MenuSoundTests : IDisposable
{
    private readonly TestWorld _w = MenuWorld.Open();

    public MenuSoundTests()
    {
        Sound.Reset();
        GameAudio.Use(SoundTests.SharedLibrary);
    }

    public void Dispose()
    {
        GameAudio.Use(null);
        Sound.Reset();
        _w.Dispose();
    }

    [Fact]
    public void Tapping_a_footer_button_clicks_and_swipes_to_its_page()
    {
        var library = SoundTests.SharedLibrary;
        _w.Tap(MenuWorld.Manager.footerButtons[MenuScene.CardsPage].SceneObject);
        Assert.Equal(1, Sound.Mixer.VoicesOf(library[Cue.ButtonClick]));
        Assert.Equal(1, Sound.Mixer.VoicesOf(library[Cue.PageSwipe]));

        // The page already in view does not swipe again.
        _w.Step(30);
        Sound.Mixer.StopAll();
        _w.Tap(MenuWorld.Manager.footerButtons[MenuScene.CardsPage].SceneObject);
        Assert.Equal(0, Sound.Mixer.VoicesOf(library[Cue.PageSwipe]));
    }
}
