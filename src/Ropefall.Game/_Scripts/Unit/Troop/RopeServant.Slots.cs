using System.Collections;
using System.Numerics;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Unit;

// The servant's place on the rope line: finding a free one and watching that nobody takes it.
public partial class RopeServant
{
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
    /// From the front of its side (z ±3) back towards its own throne in half steps, the first place no
    /// unit collider touches (its own included); one candidate per frame.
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
