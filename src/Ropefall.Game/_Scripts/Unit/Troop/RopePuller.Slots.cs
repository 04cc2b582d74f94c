using System.Collections;
using System.Numerics;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Unit;

// The puller's place on the rope line: finding a free one and watching that nobody takes it.
public abstract partial class RopePuller
{
    private const int SlotCandidates = 100;
    private const float FirstSlotZ = 3f;
    private const float SlotStep = 0.5f;

    private static readonly Collider[] Overlaps = new Collider[32];
    private static int _unitMask;

    /// <summary>Unit colliders only: kings, the hole and the thrones are on other layers.</summary>
    public static int UnitMask => _unitMask != 0 ? _unitMask : _unitMask = LayerMask.Of("Unit");

    private void StopSlotWatch()
    {
        StopRoutine(_checkPositionHandle);
        _checkPositionHandle = null;
    }

    /// <summary>
    /// Forever: find a place when none is held, then watch it until someone else stands on it. The two
    /// steps run in this one routine rather than as routines of their own, and the routine is one object
    /// per puller, started again each time the puller goes idle: pullers start it every few seconds all
    /// battle long, and a new routine object each time would be garbage.
    /// </summary>
    private IEnumerator CheckPosition() => _slotWatch.Begin();

    private readonly SlotWatch _slotWatch;

    private readonly Action _onJumpLanded;

    protected RopePuller()
    {
        _slotWatch = new SlotWatch(this);
        // Made with the puller, not each time the king throws it off the rope.
        _onJumpLanded = OnJumpLanded;
    }

    // The steps of the watch, written out: a search of one candidate per frame from the front of its side
    // (z ±3) back towards its own throne in half steps, for the first place that no unit collider reaches
    // within the check radius (its own included), then a look every 0.05 s whether the place was taken.
    private sealed class SlotWatch : IEnumerator
    {
        private enum Step { Top, Search, NextCandidate, Searched, Watch }

        private readonly RopePuller _puller;
        private Step _step;
        private Vector3 _candidate;
        private float _stride;
        private bool _found;
        private int _tried;

        public SlotWatch(RopePuller puller) => _puller = puller;

        public object? Current { get; private set; }

        public SlotWatch Begin()
        {
            _step = Step.Top;
            Current = null;
            return this;
        }

        public void Reset() => Begin();

        public bool MoveNext()
        {
            var p = _puller;
            while (true)
            {
                switch (_step)
                {
                    case Step.Top:
                        if (p._availablePosition.LengthSquared() < 1e-10f)
                        {
                            _candidate = new Vector3(0f, 0f, p._player ? -FirstSlotZ : FirstSlotZ);
                            _stride = p._player ? SlotStep : -SlotStep;
                            _found = false;
                            _tried = 0;
                            _step = Step.Search;
                        }
                        else
                        {
                            _step = Step.Watch;
                        }
                        break;
                    case Step.Search:
                        if (_tried >= SlotCandidates)
                        {
                            _step = Step.Searched;
                            break;
                        }
                        if (Physics.OverlapSphereNonAlloc(_candidate, p._checkRadius, Overlaps, UnitMask) == 0)
                        {
                            p._availablePosition = _candidate;
                            _found = true;
                            _step = Step.Searched;
                            break;
                        }
                        _candidate.Z -= _stride;
                        _step = Step.NextCandidate;
                        Current = null;
                        return true;
                    case Step.NextCandidate:
                        _tried++;
                        _step = Step.Search;
                        break;
                    case Step.Searched:
                        if (!_found)
                            p._availablePosition = Vector3.Zero;
                        _step = Step.Watch;
                        Current = Helpers.GetWait(0.2f);
                        return true;
                    default:
                        // The place is dropped as soon as a collider other than its own stands on it.
                        if (!p.PlaceTaken())
                        {
                            Current = Helpers.GetWait(0.05f);
                            return true;
                        }
                        p._availablePosition = Vector3.Zero;
                        _step = Step.Top;
                        break;
                }
            }
        }
    }

    private bool PlaceTaken()
    {
        Physics.SyncTransforms();
        int count = Physics.OverlapSphereNonAlloc(_availablePosition, _checkRadius, Overlaps, UnitMask);
        for (int i = 0; i < count; i++)
            if (Overlaps[i] != _collider)
                return true;
        return false;
    }
}
