using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The game's side of sound: the synthesised library (built in the background at start, so the first
/// frame does not wait for it), cues with a little random pitch and volume per play so repeats do not
/// grate, pan from a position on screen, and the music each scene asks for. Until the library exists, or
/// when it was never asked for (the simulator, most tests), every cue is silently skipped.
/// </summary>
public static class GameAudio
{
    private static volatile SoundLibrary? _library;
    private static Task? _loading;
    // Variation has its own stream: the shared generator drives the game, and a sound must never change a battle.
    private static readonly Random Variation = new(7);
    private static MusicTrack _music;

    /// <summary>
    /// Every cue plays under full scale, so the usual handful at once sums below the limiter and only a
    /// real pile-up (a bomb in a crowd) leans on it.
    /// </summary>
    private const float Headroom = 0.5f;
    private static bool _musicStarted;
    private static Camera? _camera;

    static GameAudio()
    {
        QuillfenFramework.Scripts.StaticState.OnReset(() => Use(null));
        // Every button in every scene clicks; one subscription for the whole run, whatever scenes come and go.
        Button.AnyClicked += _ => Play(Cue.ButtonClick);
    }

    public static SoundLibrary? Library => _library;

    public static bool IsReady => _library is not null;

    public static MusicTrack Music => _music;

    /// <summary>Starts synthesising the library on worker threads; the game runs on meanwhile.</summary>
    public static void LoadInBackground()
    {
        if (_library is not null || _loading is not null)
            return;
        _loading = Task.Run(() =>
        {
            try
            {
                var started = System.Diagnostics.Stopwatch.StartNew();
                _library = SoundLibrary.Build();
                Log.Info($"Sounds synthesised in {started.ElapsedMilliseconds} ms");
            }
            catch (Exception ex)
            {
                Log.Warning($"The sounds could not be made ({ex.Message}); the game runs silently.");
            }
        });
    }

    /// <summary>Builds the library on this thread (tests), or waits for the background build.</summary>
    public static SoundLibrary LoadNow()
    {
        _loading?.Wait();
        return _library ??= SoundLibrary.Build();
    }

    /// <summary>Plays a cue; <paramref name="pan"/> from -1 (left) to 1 (right).</summary>
    public static bool Play(Cue cue, float pan = 0f, float volume = 1f)
    {
        var library = _library;
        if (library is null)
            return false;
        var (pitchSpread, volumeSpread) = Spread(cue);
        float pitch = 1f + pitchSpread * (float)(Variation.NextDouble() * 2 - 1);
        float gain = Headroom * volume * (1f - volumeSpread * (float)Variation.NextDouble());
        return Sound.Play(library[cue], gain, pitch, pan);
    }

    /// <summary>Plays a cue panned by where <paramref name="world"/> shows on screen.</summary>
    public static bool PlayAt(Cue cue, Vector3 world, float volume = 1f) => IsReady && Play(cue, PanOf(world), volume);

    /// <summary>Pan of a world point: the left edge of the screen is hard left, softened so nothing sounds only in one ear.</summary>
    public static float PanOf(Vector3 world)
    {
        // The camera is looked up once per scene: the lookup walks the scene, and a battle plays dozens of cues a second.
        if (_camera is null || _camera.IsDestroyed || !_camera.SceneObject.ActiveInHierarchy)
            _camera = Camera.Main;
        var camera = _camera;
        if (camera is null)
            return 0f;
        float x = camera.WorldToScreenPoint(world).X;
        if (!float.IsFinite(x))
            return 0f;
        return Math.Clamp((x / Camera.ScreenWidth) * 2f - 1f, -1f, 1f) * 0.7f;
    }

    /// <summary>Asks for a music loop; it starts, cross-fading from the last one, as soon as the library is there.</summary>
    public static void PlayMusic(MusicTrack track)
    {
        if (track != _music)
            _musicStarted = false;
        _music = track;
        Update();
    }

    /// <summary>Once a frame: starts the music asked for before the library was ready.</summary>
    public static void Update()
    {
        if (_musicStarted || _library is not { } library)
            return;
        Sound.PlayMusic(library.Music(_music));
        _musicStarted = true;
    }

    /// <summary>Puts a library in place, or none (a test hears what it chose; the next one starts silent).</summary>
    public static void Use(SoundLibrary? library)
    {
        _library = library;
        _camera = null;
        _music = MusicTrack.None;
        _musicStarted = false;
    }

    private static (float Pitch, float Volume) Spread(Cue cue) => cue switch
    {
        Cue.RoundStart or Cue.SpeedUp or Cue.TimeUp or Cue.WinStinger or Cue.LossStinger or Cue.Upgrade or Cue.ChestOpen => (0f, 0.05f),
        Cue.ButtonClick or Cue.PageSwipe or Cue.CardPickUp or Cue.CardDrop or Cue.CoinGain or Cue.GemGain or Cue.CardReveal => (0.03f, 0.1f),
        _ => (0.07f, 0.2f),
    };
}
