using System.Diagnostics;
using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// Plays the mixer through the sound device: raylib's audio stream, refilled from the main thread each
/// frame. Each of the stream's two buffers holds 2048 frames (46 ms), so a frame may run long without
/// the sound breaking up; raylib's own default is far shorter than a managed feeder can keep up with.
/// With no device (no sound card, or muted from the launch) nothing of raylib's audio is touched again;
/// a recording is then rendered by the clock of the frames instead.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    public const int BufferFrames = 2048;
    /// <summary>A long stall (a scene load) is not made up for: at most this much sound is rendered in one frame.</summary>
    private const float MaxCatchUpSeconds = 0.25f;

    private readonly Mixer _mixer;
    private readonly float[] _mix = new float[BufferFrames * 2];
    private readonly short[] _pcm = new short[BufferFrames * 2];
    private readonly Stopwatch _cost = new();
    private AudioStream _stream;
    private bool _device;
    private bool _streamOpen;
    private WavWriter? _recording;
    private double _owed;
    private int _pumps;

    public AudioOutput(Mixer mixer, bool openDevice, string? recordPath)
    {
        _mixer = mixer;
        if (openDevice)
            OpenDevice();
        if (recordPath is not null)
        {
            try
            {
                _recording = new WavWriter(recordPath);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Warning($"The sound cannot be recorded to '{recordPath}': {ex.Message}");
            }
        }
    }

    public bool HasDevice => _streamOpen;

    public bool IsRecording => _recording is not null;

    /// <summary>Mean time spent mixing per frame so far, in milliseconds.</summary>
    public double MeanCostMs => _pumps == 0 ? 0 : _cost.Elapsed.TotalMilliseconds / _pumps;

    /// <summary>Once a frame, after the world's tick: tops the device up, or renders the frame's share for the recording.</summary>
    public void Pump(float realSeconds)
    {
        _cost.Start();
        if (_streamOpen)
        {
            while (Raylib.IsAudioStreamProcessed(_stream))
                Feed();
        }
        else if (_recording is not null)
        {
            _owed += Math.Clamp(realSeconds, 0f, MaxCatchUpSeconds) * Mixer.SampleRate;
            while (_owed >= 1)
            {
                int frames = (int)Math.Min(_owed, BufferFrames);
                var chunk = _mix.AsSpan(0, frames * 2);
                _mixer.Render(chunk);
                _recording.Write(chunk);
                _owed -= frames;
            }
        }
        _cost.Stop();
        _pumps++;
    }

    private unsafe void Feed()
    {
        _mixer.Render(_mix);
        _recording?.Write(_mix);
        for (int i = 0; i < _mix.Length; i++)
            _pcm[i] = WavWriter.ToPcm16(_mix[i]);
        fixed (short* data = _pcm)
            Raylib.UpdateAudioStream(_stream, data, BufferFrames);
    }

    private void OpenDevice()
    {
        if (!SoundDeviceProbe.MayHaveDevice())
        {
            Log.Info("No sound device found (no sound card or sound server); the game runs silently.");
            return;
        }
        // raylib reports a missing device in several warning lines of its own; the game says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
            _device = Raylib.IsAudioDeviceReady();
            if (!_device)
            {
                Log.Info("No sound device could be opened; the game runs silently.");
                return;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            _stream = Raylib.LoadAudioStream(Mixer.SampleRate, 16, 2);
            if (!Raylib.IsAudioStreamValid(_stream))
            {
                Log.Info("The sound device gave no stream to play into; the game runs silently.");
                return;
            }
            _streamOpen = true;
            Feed();
            Feed();
            Raylib.PlayAudioStream(_stream);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    public void Dispose()
    {
        if (_recording is not null)
        {
            Log.Info($"Recorded {_recording.Seconds:0.0} s of sound to {_recording.Path}");
            _recording.Dispose();
            _recording = null;
        }
        if (_streamOpen)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            _streamOpen = false;
        }
        if (_device)
        {
            Raylib.CloseAudioDevice();
            _device = false;
        }
    }
}
