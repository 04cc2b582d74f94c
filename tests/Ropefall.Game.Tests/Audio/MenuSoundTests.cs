using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Menu;

namespace Ropefall.Game.Tests.Audio;

/// <summary>The menu heard as a player taps through it.</summary>
public class MenuSoundTests : IDisposable
{
    private readonly TestWorld _w = MenuWorld.Open();
    private readonly HeardSounds _heard = new(); // after the world, whose making resets the sound

    public void Dispose()
    {
        _heard.Dispose();
        _w.Dispose();
    }

    [Fact]
    public void Tapping_a_footer_button_clicks_and_swipes_to_its_page()
    {
        _w.Tap(MenuWorld.Manager.footerButtons[MenuScene.CardsPage].SceneObject);
        Assert.Equal(1, _heard.Playing(Cue.ButtonClick));
        Assert.Equal(1, _heard.Playing(Cue.PageSwipe));

        // The page already in view does not swipe again.
        _w.Step(30);
        Sound.Mixer.StopAll();
        _w.Tap(MenuWorld.Manager.footerButtons[MenuScene.CardsPage].SceneObject);
        Assert.Equal(0, _heard.Playing(Cue.PageSwipe));
    }
}
