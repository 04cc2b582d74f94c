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

    /// <summary>Forever: find a place when none is held, then watch it until someone else stands on it.</summary>
    private IEnumerator CheckPosition()
    {
        while (true)
        {
            if (_availablePosition.LengthSquared() < 1e-10f)
            {
                yield return FindAvailablePosition();
                yield return Helpers.GetWait(0.2f);
            }
            yield return CheckPositionStillAvailable();
        }
    }

    /// <summary>
    /// From the front of its side (z ±3) back towards its own throne in half steps, the first place that
    /// no unit collider reaches within the puller's check radius (its own included); one candidate per frame.
    /// </summary>
    private IEnumerator FindAvailablePosition()
    {
        var candidate = new Vector3(0f, 0f, _player ? -FirstSlotZ : FirstSlotZ);
        float step = _player ? SlotStep : -SlotStep;
        for (int i = 0; i < SlotCandidates; i++)
        {
            if (Physics.OverlapSphereNonAlloc(candidate, _checkRadius, Overlaps, UnitMask) == 0)
            {
                _availablePosition = candidate;
                yield break;
            }
            candidate.Z -= step;
            yield return null;
        }
        _availablePosition = Vector3.Zero;
    }

    /// <summary>Ends, dropping the claim, as soon as a collider other than its own stands on the place.</summary>
    private IEnumerator CheckPositionStillAvailable()
    {
        while (true)
        {
            Physics.SyncTransforms();
            int count = Physics.OverlapSphereNonAlloc(_availablePosition, _checkRadius, Overlaps, UnitMask);
            for (int i = 0; i < count; i++)
            {
                if (Overlaps[i] != _collider)
                {
                    _availablePosition = Vector3.Zero;
                    yield break;
                }
            }
            yield return Helpers.GetWait(0.05f);
        }
    }
}
