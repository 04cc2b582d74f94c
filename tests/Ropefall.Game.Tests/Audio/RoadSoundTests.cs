using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Tests.CardRoadTests;

namespace Ropefall.Game.Tests.Audio;

/// <summary>A card-road claim is heard as what it gives, the way a chest's reveal is.</summary>
public class RoadSoundTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeardSounds _heard = new(); // after the world, whose making resets the sound

    public void Dispose()
    {
        _heard.Dispose();
        _w.Dispose();
    }

    [Theory]
    [InlineData("Gold", 40, Cue.CoinGain)]
    [InlineData("Gem", 5, Cue.GemGain)]
    [InlineData("Giant", 0, Cue.CardReveal)]
    public void Claiming_a_stop_plays_the_sound_of_its_reward(string card, int amount, Cue heard)
    {
        var f = new RoadFixture(_w, cups: 30);
        f.Stops((10, card, amount));
        _w.Step();

        f.Claim(0);

        Assert.Equal(1, _heard.Playing(heard));
    }
}
