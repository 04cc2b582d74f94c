/*
 * Runs the real game as the player would start it and inspects the sound file it records, then
 * checks the rule that decides whether opening a sound device is worth trying. The first test
 * needs a display and writes into a temporary folder; the second feeds made-up machine
 * descriptions to the probe.
 */
using Ropefall.Render;

namespace Ropefall.Game.Tests.Audio;

/// <summary>The sound output of the real game, on a machine with no sound card: it records, and it stays quiet about the missing device.</summary>
public class AudioOutputTests : IDisposable
{
    /// <summary>
    /// The name is unique and xUnit creates the class anew for each test, so runs never share a
    /// folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ropefall-audio-" + Guid.NewGuid().ToString("N"));

    public AudioOutputTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [DisplayFact]
    public void A_battle_without_a_sound_device_records_its_sound_and_says_once_that_it_runs_silently()
    {
        var wav = Path.Combine(_dir, "battle.wav");

        var (exitCode, output) = WindowTests.RunGame("--scene", "Game", "--frames", "240", "--record-audio", wav, "--data-dir", _dir, "--seed", "1");

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var lines = output.Split('\n');
        Assert.DoesNotContain(lines, l => l.Contains("[Warning]") || l.Contains("[Error]") || l.Contains("ALSA"));
        // On a machine that may have a device the notice is not required, so it is checked only
        // when the probe finds none.
        if (!SoundDeviceProbe.MayHaveDevice())
            Assert.Single(lines, l => l.Contains("sound device", StringComparison.OrdinalIgnoreCase));

        var bytes = File.ReadAllBytes(wav);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The header takes 44 bytes and the data size is stored at offset 40, so a match shows
        // that the size was filled in for the whole recording.
        Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
        int samples = (bytes.Length - 44) / 2;
        // Samples are 16-bit and the two channels alternate, so half the count is the length per
        // channel: more than 88,200, or two seconds at 44,100 per second.
        Assert.True(samples / 2 > 44100 * 2, $"only {samples / 2 / 44100.0:0.0} s recorded");
        // Widened to int first, because Math.Abs on the smallest short throws. The range rules out
        // both silence and a mix pushed to full scale.
        int peak = 0;
        for (int i = 0; i < samples; i++)
            peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, 44 + i * 2)));
        Assert.InRange(peak, 1000, 32000);
    }

    public static TheoryData<string?, bool, bool, string?, bool> Machines => new()
    {
        // PULSE_SERVER, pulse socket, pipewire socket, /proc/asound/cards, expected
        { null, false, false, null, false },
        { null, false, false, "--- no soundcards ---\n", false },
        { null, false, false, " 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", true },
        { "tcp:host", false, false, null, true },
        { null, true, false, null, true },
        { null, false, true, null, true },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_device_is_only_tried_where_a_card_or_a_sound_server_can_answer(string? pulseServer, bool pulseSocket, bool pipewireSocket, string? cards, bool expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The probe gets its environment, file checks and card list as functions, so no real
        // machine state is read. The runtime folder is given in each case; only the sockets'
        // presence varies.
        bool found = SoundDeviceProbe.MayHaveDevice(
            name => name switch { "PULSE_SERVER" => pulseServer, "XDG_RUNTIME_DIR" => "/run/user/1000", _ => null },
            path => (pulseSocket && path.EndsWith("pulse/native", StringComparison.Ordinal)) || (pipewireSocket && path.EndsWith("pipewire-0", StringComparison.Ordinal)),
            _ => cards);
        Assert.Equal(expected, found);
    }
}
