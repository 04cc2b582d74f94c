using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>Every clip the game plays, synthesised in one go (on several cores: the music loops are the long part).</summary>
public sealed class SoundLibrary
{
    private readonly SoundClip[] _cues;

    private SoundLibrary(SoundClip[] cues, SoundClip menu, SoundClip battle)
    {
        _cues = cues;
        MenuMusic = menu;
        BattleMusic = battle;
    }

    public SoundClip MenuMusic { get; }
    public SoundClip BattleMusic { get; }

    public SoundClip this[Cue cue] => _cues[(int)cue];

    public SoundClip? Music(MusicTrack track) => track switch
    {
        MusicTrack.Menu => MenuMusic,
        MusicTrack.Battle => BattleMusic,
        _ => null,
    };

    public static SoundLibrary Build()
    {
        var cues = new SoundClip[Enum.GetValues<Cue>().Length];
        SoundClip? menu = null, battle = null;
        // Half the cores at most: the battle is already running while this works.
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.Invoke(parallel,
            () => menu = MusicComposer.Menu(),
            () => battle = MusicComposer.Battle(),
            () => Parallel.For(0, cues.Length, parallel, i => cues[i] = BattleSoundDesign.Make((Cue)i)));
        return new SoundLibrary(cues, menu!, battle!);
    }
}
