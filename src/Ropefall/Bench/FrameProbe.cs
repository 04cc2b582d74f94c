using System.Diagnostics;
using Ropefall.Engine;

namespace Ropefall.Bench;

/// <summary>Notes the wall-clock moment of every frame's update, so frame times come from the real loop.</summary>
public sealed class FrameProbe : Behaviour
{
    private long[] _stamps = Array.Empty<long>();

    public int Count { get; private set; }

    public void Capacity(int frames) => _stamps = new long[frames];

    public long Stamp(int frame) => _stamps[frame];

    protected override void Update()
    {
        if (Count < _stamps.Length)
            _stamps[Count++] = Stopwatch.GetTimestamp();
    }
}
