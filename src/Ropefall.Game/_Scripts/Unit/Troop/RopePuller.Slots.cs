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
    /// steps run in this one routine rather than as routines of their own: a nested routine is a new
    /// object each time it starts, and pullers start them every few frames all battle long.
    /// </summary>
    private IEnumerator CheckPosition()
    {
        while (true)
        {
            if (_availablePosition.LengthSquared() < 1e-10f)
            {
                // From the front of its side (z ±3) back towards its own throne in half steps, the first
                // place that no unit collider reaches within the check radius (its own included); one
                // candidate per frame.
                var candidate = new Vector3(0f, 0f, _player ? -FirstSlotZ : FirstSlotZ);
                float step = _player ? SlotStep : -SlotStep;
                bool found = false;
                for (int i = 0; i < SlotCandidates; i++)
                {
                    if (Physics.OverlapSphereNonAlloc(candidate, _checkRadius, Overlaps, UnitMask) == 0)
                    {
                        _availablePosition = candidate;
                        found = true;
                        break;
                    }
                    candidate.Z -= step;
                    yield return null;
                }
                if (!found)
                    _availablePosition = Vector3.Zero;
                yield return Helpers.GetWait(0.2f);
            }
            // The place is dropped as soon as a collider other than its own stands on it.
            while (!PlaceTaken())
                yield return Helpers.GetWait(0.05f);
            _availablePosition = Vector3.Zero;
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
