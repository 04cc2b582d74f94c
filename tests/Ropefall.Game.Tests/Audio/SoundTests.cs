/*
 * Checks synthesised clips, event-driven cues and scene music by rendering the mixer into sample
 * arrays and measuring them. The library is costly enough to be shared, while mixer state is
 * global and is reset around each test. A typical test opens the battle, sets volumes, raises an
 * EventManager event, then renders and compares loudness. Samples are interleaved stereo, so left
 * is at even indexes and right at odd ones, and time in the mixer moves only when something is
 * rendered.
 */
using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.Audio;

/// <summary>
/// The game's sounds heard through the mixer rendered offline: what the synthesiser makes, the cues the
/// battle's moments raise, and the music each scene asks for.
/// </summary>
public class SoundTests : IDisposable
{
    /// <summary>Synthesised once for the whole run: every test hears the same library.</summary>
    private static readonly Lazy<SoundLibrary> Library = new(SoundLibrary.Build);

    /// <summary>
    /// Lets the other sound tests reuse the same library through HeardSounds; it is built on first
    /// use.
    /// </summary>
    internal static SoundLibrary SharedLibrary => Library.Value;

    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists before the mixer is
    /// reset and the library attached.
    /// </summary>
    private readonly TestWorld _w = LoaderWorld.Create();

    public SoundTests()
    {
        Sound.Reset();
        GameAudio.Use(Library.Value);
    }

    public void Dispose()
    {
        // The library is detached before the reset, so later tests do not inherit cues or music.
        GameAudio.Use(null);
        Sound.Reset();
        _w.Dispose();
    }

    /// <summary>
    /// Loudness of one channel: the root of the mean square over every second sample. For left
    /// samples 0.3 and 0.4 that is sqrt(0.25 / 2), about 0.35. The minimum divisor of 1 makes an
    /// empty span give 0.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s, int channel)
    {
        double sum = 0;
        for (int i = channel; i < s.Length; i += 2)
            sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length / 2));
    }

    /// <summary>
    /// Largest magnitude over both channels together, or 0 for an empty span.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (float x in s)
            peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    /// <summary>
    /// Takes the cues from the enum itself, so a newly added cue is tested without a change here.
    /// </summary>
    public static TheoryData<Cue> Cues => new(Enum.GetValues<Cue>());

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_sound_is_made_audible_under_full_scale_and_starts_and_ends_quietly(Cue cue)
    {
        var clip = Library.Value[cue];
        var s = clip.Samples;
        Assert.Equal(cue.ToString(), clip.Name);
        Assert.InRange(clip.Seconds, 0.05, 3.0);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(Peak(s), 0.5f, 0.91f);
        // A clip that begins or ends far from zero would be heard as a click, hence the tight
        // limits on its first and last sample.
        Assert.True(MathF.Abs(s[0]) < 0.05f, $"starts on a step of {s[0]}");
        Assert.True(MathF.Abs(s[^1]) < 0.001f, $"ends on a step of {s[^1]}");
    }

    [Fact]
    public void Each_music_loop_is_half_a_minute_or_more_and_its_seam_is_as_smooth_as_its_inside()
    {
        foreach (var track in new[] { Library.Value.MenuMusic, Library.Value.BattleMusic })
        {
            Assert.Equal(2, track.Channels);
            Assert.InRange(track.Seconds, 30.0, 60.0);
            var s = track.Samples;
            for (int c = 0; c < 2; c++)
            {
                // The largest step between neighbours anywhere in the track, against the step over the seam.
                float inside = 0f;
                // Neighbours in one channel are two apart. The seam joins the last sample of the
                // channel to its first, as looping does.
                for (int i = c + 2; i < s.Length; i += 2)
                    inside = MathF.Max(inside, MathF.Abs(s[i] - s[i - 2]));
                float seam = MathF.Abs(s[c] - s[s.Length - 2 + c]);
                Assert.True(seam <= inside * 0.5f, $"{track.Name}: step {seam} at the seam, at most {inside} inside");
                Assert.True(Rms(s, c) > 0.05f, $"{track.Name} is nearly silent");
            }
        }
    }

    [Fact]
    public void A_moment_raised_on_the_bus_is_heard_and_panned_to_where_its_raiser_shows()
    {
        OpenBattle();
        Settings.SetFloat(AudioKeys.MusicVolume, 0f);
        var mixer = Sound.Mixer;
        // This render is thrown away so that the volume change can settle; the next one must be
        // exactly silent.
        mixer.RenderSeconds(0.1);
        Assert.Equal(0f, Peak(mixer.RenderSeconds(0.1)));

        // A wall breaking on the left of the screen.
        var camera = Camera.Main!;
        // The wall stands on the ground under screen x 100, near the left edge, and marking it
        // tells the next event where it comes from.
        var left = _w.Object("LeftWall", FindWorldPointAt(camera, 100f));
        EventSource.Mark(left.AddComponent<Marker>());
        EventManager.OnWallDestroy?.Invoke();
        var heard = mixer.RenderSeconds(0.5);
        Assert.True(Rms(heard, 0) > 0.02f, "the crumble is heard");
        Assert.True(Rms(heard, 0) > Rms(heard, 1) * 1.5f, $"left {Rms(heard, 0)}, right {Rms(heard, 1)}");

        // Unmarked, it sounds in the middle.
        mixer.RenderSeconds(1.0);
        // No mark is made here, so a centred result also shows that the wall's mark was not
        // carried over to this event.
        EventManager.OnUnitDie?.Invoke();
        var middle = mixer.RenderSeconds(0.5);
        Assert.InRange(Rms(middle, 0) / Rms(middle, 1), 0.9f, 1.1f);
    }

    [Fact]
    public void The_whole_battle_sounds_through_the_effects_volume_and_is_silent_when_muted()
    {
        OpenBattle();
        Settings.SetFloat(AudioKeys.MusicVolume, 0f);
        Settings.SetFloat(AudioKeys.EffectsVolume, 0f);
        Sound.Mixer.RenderSeconds(0.05);
        EventManager.OnBomberGuyExplode?.Invoke();
        Assert.Equal(0f, Peak(Sound.Mixer.RenderSeconds(0.3)));

        // Volume is raised before muting, so the silence that follows can come only from the mute.
        // Unmuting must then bring the sound back with no other change.
        Settings.SetFloat(AudioKeys.EffectsVolume, 1f);
        Settings.SetInt(AudioKeys.Mute, 1);
        Sound.Mixer.RenderSeconds(0.05);
        EventManager.OnBomberGuyExplode?.Invoke();
        Assert.Equal(0f, Peak(Sound.Mixer.RenderSeconds(0.3)));

        Settings.SetInt(AudioKeys.Mute, 0);
        Sound.Mixer.RenderSeconds(0.05);
        EventManager.OnBomberGuyExplode?.Invoke();
        Assert.True(Rms(Sound.Mixer.RenderSeconds(0.3), 0) > 0.02f);
    }

    [Fact]
    public void A_hundred_hits_in_one_frame_keep_to_the_caps_and_the_mix_stays_under_full_scale()
    {
        OpenBattle();
        // Nothing is rendered during the loop, so all 300 events compete for voices at the same
        // moment.
        for (int i = 0; i < 100; i++)
        {
            EventManager.OnKnightHitEnemy?.Invoke();
            EventManager.OnBomberGuyExplode?.Invoke();
            EventManager.OnArrowHitEnemy?.Invoke();
        }
        Assert.True(Sound.Mixer.ActiveVoices <= Sound.Mixer.MaxVoices);
        Assert.True(Sound.Mixer.VoicesOf(Library.Value[Cue.KnightHit]) <= Library.Value[Cue.KnightHit].MaxVoices);
        var burst = Sound.Mixer.RenderSeconds(1.0);
        Assert.True(Peak(burst) < 0.9f, $"peak {Peak(burst)}");
        Assert.True(Rms(burst, 0) > 0.05f);
    }

    [Fact]
    public void Each_scene_plays_its_loop_and_the_change_crosses_over_without_a_jump()
    {
        _w.LoadScene(MenuScene.Name);
        _w.RunLoad();
        // The scene's music is compared by reference, so it must be the library's own track.
        Assert.Same(Library.Value.MenuMusic, Sound.Mixer.Music);
        var menu = Sound.Mixer.RenderSeconds(1.5);
        Assert.True(Rms(menu, 0) > 0.02f, "the menu has music");

        _w.LoadScene(GameScene.Name);
        _w.RunLoad();
        Assert.Same(Library.Value.BattleMusic, Sound.Mixer.Music);
        var cross = Sound.Mixer.RenderSeconds(1.5);
        float largest = 0f;
        // Compares each sample with the previous one of its channel, starting with the last sound
        // of the menu and the first of the battle.
        for (int i = 2; i < cross.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(cross[i] - cross[i - 2]));
        Assert.True(largest < 0.2f, $"a jump of {largest} in the cross-fade");
        // The last 20,000 values are 10,000 per channel. The even offset keeps left samples at
        // even indexes, as Rms expects.
        Assert.True(Rms(cross.AsSpan(cross.Length - 20000), 0) > 0.02f, "the battle music is playing after the fade");
    }

    [Fact]
    public void Without_a_library_every_cue_is_skipped_quietly()
    {
        // Detached before the scene loads, because loading is when a scene asks for its music.
        GameAudio.Use(null);
        _w.LoadScene(GameScene.Name);
        _w.RunLoad();
        EventManager.OnBomberGuyExplode?.Invoke();
        Assert.False(GameAudio.Play(Cue.ButtonClick));
        Assert.Equal(0, Sound.Mixer.ActiveVoices);
        Assert.Null(Sound.Mixer.Music);
    }

    /// <summary>The battle loaded and running, with whatever its start played cut off: the test's own moments are all that sound.</summary>
    private void OpenBattle()
    {
        _w.LoadScene(GameScene.Name);
        _w.RunLoad();
        // Clears voices from the start of the battle. Tests that expect exact silence also set the
        // music volume to 0.
        Sound.Mixer.StopAll();
    }

    private static Vector3 FindWorldPointAt(Camera camera, float screenX)
    {
        // The ground point under a screen position near the middle of the field's height.
        var ray = camera.ScreenPointToRay(new Vector2(screenX, 960f));
        // Solves Origin.Y + t × Direction.Y = 0 for the ground plane. From height 10 with a slope
        // of -0.5, t is 20. The ray has to point downward; a level one never meets the ground.
        float t = -ray.Origin.Y / ray.Direction.Y;
        return ray.Origin + ray.Direction * t;
    }

    /// <summary>
    /// An empty component, there only to give EventSource.Mark something placed in the world.
    /// </summary>
    private sealed class Marker : Behaviour;
}
