using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests.Audio;

/// <summary>The game's sounds in use for one test, on a mixer that starts and ends silent.</summary>
internal sealed class HeardSounds : IDisposable
{
    public HeardSounds()
    {
        Sound.Reset();
        GameAudio.Use(SoundTests.SharedLibrary);
    }

    public SoundLibrary Library => SoundTests.SharedLibrary;

    /// <summary>How many voices of <paramref name="cue"/> play now.</summary>
    public int Playing(Cue cue) => Sound.Mixer.VoicesOf(Library[cue]);

    public void Dispose()
    {
        GameAudio.Use(null);
        Sound.Reset();
    }
}
