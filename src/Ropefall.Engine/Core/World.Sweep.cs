namespace Ropefall.Engine;

public sealed partial class World
{
    // Torn-down entries stay in the object and behaviour lists for a while (every walk of those lists
    // skips destroyed entries) and are swept out a window at a time, so no single frame pays for a whole
    // list: the lists hold every pooled copy, over ten thousand objects in a battle, and each entry
    // checked is a trip to memory.
    private readonly ListSweep _objectSweep = new();
    private readonly ListSweep _behaviourSweep = new();
    private bool _hooksHoldDestroyed;

    private void NoteTornDown(Component component)
    {
        if (component is not Behaviour)
            return;
        _behaviourSweep.Note();
        _hooksHoldDestroyed = true;
    }

    /// <summary>The end of frame's share of sweeping: the short hook lists whole, the long lists a window each.</summary>
    private void SweepLists()
    {
        if (_hooksHoldDestroyed)
        {
            _hooksHoldDestroyed = false;
            _updaters.RemoveAll(b => b.IsDestroyed);
            _lateUpdaters.RemoveAll(b => b.IsDestroyed);
        }
        _objectSweep.Step(_objects);
        _behaviourSweep.Step(_behaviours);
    }

    /// <summary>Everything torn down leaves every list now (a scene change).</summary>
    private void SweepAll()
    {
        CompactObjects();
        _behaviours.RemoveAll(b => b.IsDestroyed);
        _behaviourSweep.Reset();
        _updaters.RemoveAll(b => b.IsDestroyed);
        _lateUpdaters.RemoveAll(b => b.IsDestroyed);
        _hooksHoldDestroyed = false;
        _pendingStart.RemoveAll(b => b.IsDestroyed);
        _startsNeedWalk = true;
        _delayedDestroy.RemoveAll(d => d.Target.IsDestroyed);
    }

    // Only the object list: it is read (never walked by the frame itself) from inside updates, where
    // the behaviour lists must keep their places.
    private void CompactObjects()
    {
        if (!_objectSweep.HasWork)
            return;
        _objects.RemoveAll(o => o.IsDestroyed);
        _objectSweep.Reset();
    }

    /// <summary>Where the sweep of one list has got to, and how many torn-down entries it still holds.</summary>
    private sealed class ListSweep
    {
        private const int Window = 512;

        private int _cursor;
        private int _pending;
        private int _checkedSinceRemoval;

        public bool HasWork => _pending > 0;

        public void Note() => _pending++;

        public void Reset()
        {
            _cursor = 0;
            _pending = 0;
            _checkedSinceRemoval = 0;
        }

        public void Step<T>(List<T> list) where T : EngineObject
        {
            if (_pending <= 0)
                return;
            if (_cursor >= list.Count)
                _cursor = 0;
            int end = Math.Min(list.Count, _cursor + Window);
            int write = _cursor;
            for (int read = _cursor; read < end; read++)
            {
                var item = list[read];
                if (!item.IsDestroyed)
                    list[write++] = item;
            }
            int removed = end - write;
            if (removed > 0)
            {
                list.RemoveRange(write, removed);
                _pending -= removed;
                _checkedSinceRemoval = 0;
            }
            else
            {
                _checkedSinceRemoval += end - _cursor;
            }
            _cursor = write >= list.Count ? 0 : write;
            // A whole lap with nothing to take means the count ran ahead (an entry went another way).
            if (_pending < 0 || _checkedSinceRemoval >= list.Count)
                Reset();
        }
    }
}
