using System.Buffers.Binary;

namespace Ropefall.Engine;

/// <summary>
/// Streams the mix to a 16-bit stereo WAV file at the mixer's rate. The sizes in the header are written
/// when the file is closed, so a run that ends early still leaves a playable file of what it heard.
/// </summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream _file;
    private byte[] _bytes = new byte[4096 * 4];
    private long _dataBytes;

    public WavWriter(string path)
    {
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader(0);
    }

    public string Path => _file.Name;

    public double Seconds => _dataBytes / 4.0 / Mixer.SampleRate;

    /// <summary>Appends left/right interleaved samples, each from -1 to 1 (beyond is clamped).</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        if (_bytes.Length < stereo.Length * 2)
            _bytes = new byte[stereo.Length * 2];
        for (int i = 0; i < stereo.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(_bytes.AsSpan(i * 2), ToPcm16(stereo[i]));
        _file.Write(_bytes, 0, stereo.Length * 2);
        _dataBytes += stereo.Length * 2;
    }

    public static short ToPcm16(float sample)
    {
        if (!float.IsFinite(sample))
            return 0;
        return (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }

    /// <summary>Writes a whole stereo buffer as a WAV file.</summary>
    public static void WriteFile(string path, ReadOnlySpan<float> stereo)
    {
        using var writer = new WavWriter(path);
        writer.Write(stereo);
    }

    private void WriteHeader(long dataBytes)
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        uint data = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], data + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], Mixer.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], Mixer.SampleRate * 4);
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], 4);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], data);
        _file.Write(h);
    }

    public void Dispose()
    {
        long end = _file.Position;
        _file.Position = 0;
        WriteHeader(_dataBytes);
        _file.Position = end;
        _file.Dispose();
    }
}
