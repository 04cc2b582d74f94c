using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ropefall.Engine;

/// <summary>
/// The distance passes of one rope. A pinned particle does not move while the passes run, so the
/// stretches between pinned particles relax independently of each other: a pass over the whole rope
/// gives exactly what the same pass over each stretch on its own gives. Relaxing one pair waits for the
/// pair before it (a square root and a division), so a single stretch leaves the processor idle most of
/// the time; relaxing up to four stretches side by side fills that wait with the others' work, with the
/// same sums in the same order for every particle.
/// </summary>
internal sealed class RopeStretches
{
    public const int MaxStretches = 4;

    private readonly int[] _pieceStarts;
    private readonly int[] _pieceLengths;
    private readonly int[] _starts = new int[MaxStretches];
    private readonly int[] _lengths = new int[MaxStretches];
    private int _count;

    public RopeStretches(int particles)
    {
        _pieceStarts = new int[Math.Max(1, particles)];
        _pieceLengths = new int[Math.Max(1, particles)];
    }

    /// <summary>Stretches found by the last <see cref="Split"/>: their first particle and segment count, longest first.</summary>
    public int Count => _count;
    public int StartOf(int stretch) => _starts[stretch];
    public int LengthOf(int stretch) => _lengths[stretch];

    /// <summary>
    /// Cuts the rope at its pinned inner particles, drops single segments between two pinned particles
    /// (they never move), and joins neighbouring pieces until at most <see cref="MaxStretches"/> are left,
    /// always the neighbouring pair that is shortest together, so the longest stretch stays as short as it can.
    /// </summary>
    public void Split(bool[] pinned, int first, int segments)
    {
        int last = first + segments;
        int pieces = 0;
        int start = first;
        for (int i = first + 1; i <= last; i++)
        {
            if (i < last && !pinned[i])
                continue;
            if (!(i - start == 1 && pinned[start] && pinned[i]))
            {
                _pieceStarts[pieces] = start;
                _pieceLengths[pieces] = i - start;
                pieces++;
            }
            start = i;
        }
        while (pieces > MaxStretches)
        {
            int best = 0, bestLength = int.MaxValue;
            for (int p = 0; p + 1 < pieces; p++)
            {
                int joined = _pieceStarts[p + 1] + _pieceLengths[p + 1] - _pieceStarts[p];
                if (joined < bestLength)
                {
                    bestLength = joined;
                    best = p;
                }
            }
            _pieceLengths[best] = bestLength;
            Array.Copy(_pieceStarts, best + 2, _pieceStarts, best + 1, pieces - best - 2);
            Array.Copy(_pieceLengths, best + 2, _pieceLengths, best + 1, pieces - best - 2);
            pieces--;
        }
        _count = pieces;
        for (int p = 0; p < pieces; p++)
        {
            int at = p;
            while (at > 0 && _lengths[at - 1] < _pieceLengths[p])
            {
                _starts[at] = _starts[at - 1];
                _lengths[at] = _lengths[at - 1];
                at--;
            }
            _starts[at] = _pieceStarts[p];
            _lengths[at] = _pieceLengths[p];
        }
    }

    /// <summary>
    /// <paramref name="passes"/> passes over the stretches of the last <see cref="Split"/>, the first
    /// from the start anchor's end, then alternating; each pair to <paramref name="rest"/>.
    /// </summary>
    public void Solve(Vector3[] positions, bool[] pinned, int passes, float rest)
    {
        if (_count == 0)
            return;
        var c0 = new Stretch(_starts[0], _lengths[0]);
        var c1 = new Stretch(_count > 1 ? _starts[1] : 0, _count > 1 ? _lengths[1] : 0);
        var c2 = new Stretch(_count > 2 ? _starts[2] : 0, _count > 2 ? _lengths[2] : 0);
        var c3 = new Stretch(_count > 3 ? _starts[3] : 0, _count > 3 ? _lengths[3] : 0);
        int n0 = c0.Segments, n1 = c1.Segments, n2 = c2.Segments, n3 = c3.Segments;
        for (int pass = 0; pass < passes; pass++)
        {
            if ((pass & 1) == 0)
            {
                c0.BeginForward(positions, pinned);
                if (n1 > 0)
                    c1.BeginForward(positions, pinned);
                if (n2 > 0)
                    c2.BeginForward(positions, pinned);
                if (n3 > 0)
                    c3.BeginForward(positions, pinned);
                for (int s = 0; s < n0; s++)
                {
                    c0.Forward(positions, pinned, s, rest);
                    if (s < n1)
                        c1.Forward(positions, pinned, s, rest);
                    if (s < n2)
                        c2.Forward(positions, pinned, s, rest);
                    if (s < n3)
                        c3.Forward(positions, pinned, s, rest);
                }
                c0.EndForward(positions);
                if (n1 > 0)
                    c1.EndForward(positions);
                if (n2 > 0)
                    c2.EndForward(positions);
                if (n3 > 0)
                    c3.EndForward(positions);
            }
            else
            {
                c0.BeginBackward(positions, pinned);
                if (n1 > 0)
                    c1.BeginBackward(positions, pinned);
                if (n2 > 0)
                    c2.BeginBackward(positions, pinned);
                if (n3 > 0)
                    c3.BeginBackward(positions, pinned);
                for (int s = 0; s < n0; s++)
                {
                    c0.Backward(positions, pinned, s, rest);
                    if (s < n1)
                        c1.Backward(positions, pinned, s, rest);
                    if (s < n2)
                        c2.Backward(positions, pinned, s, rest);
                    if (s < n3)
                        c3.Backward(positions, pinned, s, rest);
                }
                c0.EndBackward(positions);
                if (n1 > 0)
                    c1.EndBackward(positions);
                if (n2 > 0)
                    c2.EndBackward(positions);
                if (n3 > 0)
                    c3.EndBackward(positions);
            }
        }
    }

    /// <summary>
    /// One distance constraint: the two ends move apart or together to the rest length, a pinned end
    /// stays put. The length's sum is written out in the order the vector dot product adds (x, then y,
    /// then z), which gives the same bits with a shorter wait than the packed instruction.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Relax(ref Vector3 a, bool aPinned, ref Vector3 b, bool bPinned, float rest)
    {
        float w = (aPinned ? 0f : 1f) + (bPinned ? 0f : 1f);
        var delta = b - a;
        float length = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (w == 0f || length < 1e-9f)
            return;
        var correction = delta * ((length - rest) / (length * w));
        if (!aPinned)
            a += correction;
        if (!bPinned)
            b -= correction;
    }

    // A stretch being relaxed: the particle shared by neighbouring pairs is carried from one pair to the
    // next in a local instead of stored and read back, so the wait between pairs is only the arithmetic.
    private struct Stretch
    {
        public readonly int First;
        public readonly int Segments;
        private Vector3 _carry;
        private bool _carryPinned;

        public Stretch(int first, int segments)
        {
            First = first;
            Segments = segments;
            _carry = default;
            _carryPinned = false;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void BeginForward(Vector3[] positions, bool[] pinned)
        {
            _carry = positions[First];
            _carryPinned = pinned[First];
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Forward(Vector3[] positions, bool[] pinned, int s, float rest)
        {
            int i = First + s;
            var b = positions[i + 1];
            bool bPinned = pinned[i + 1];
            Relax(ref _carry, _carryPinned, ref b, bPinned, rest);
            positions[i] = _carry;
            _carry = b;
            _carryPinned = bPinned;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly void EndForward(Vector3[] positions) => positions[First + Segments] = _carry;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void BeginBackward(Vector3[] positions, bool[] pinned)
        {
            _carry = positions[First + Segments];
            _carryPinned = pinned[First + Segments];
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Backward(Vector3[] positions, bool[] pinned, int s, float rest)
        {
            int i = First + Segments - s;
            var a = positions[i - 1];
            bool aPinned = pinned[i - 1];
            Relax(ref a, aPinned, ref _carry, _carryPinned, rest);
            positions[i] = _carry;
            _carry = a;
            _carryPinned = aPinned;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly void EndBackward(Vector3[] positions) => positions[First] = _carry;
    }
}
