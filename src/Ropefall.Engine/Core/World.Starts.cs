namespace Ropefall.Engine;

// The start pass. Pooled copies wait switched off in the pending list all battle long (thousands of
// behaviours), too many to walk whenever one copy is handed out. When nothing but new arrivals and
// copies known to have been switched on can have work, the pass visits only those, in list order,
// and leaves the rest where they stand:
// the same behaviours start in the same order as a full walk would start them. Whenever a Start queues
// or switches on another behaviour, the pass goes on as the full walk from there on.
public sealed partial class World
{
    private const int MostWokenForVisits = 64;

    private readonly List<Behaviour> _woken = new();
    private readonly List<int> _startVisits = new();
    private readonly List<int> _startLeavers = new();
    // Entries below this index were seen by a pass and left waiting; those above arrived since.
    private int _startsSeen;
    private int _startsAfterWalk;
    private bool _startsNeedWalk = true;
    private bool _inStartPass;
    private bool _startPassDisturbed;

    private void RunStarts()
    {
        if (_pendingStart.Count == 0 || !_startsDue)
        {
            _woken.Clear();
            return;
        }
        _startsDue = false;
        _inStartPass = true;
        _startPassDisturbed = false;
        try
        {
            bool walk = _startsNeedWalk || _woken.Count > MostWokenForVisits || _pendingStart.Count > 2 * _startsAfterWalk + 256;
            if (walk)
                WalkStarts();
            else if (VisitStarts())
                _startsSeen = _pendingStart.Count;
        }
        finally
        {
            _inStartPass = false;
            _woken.Clear();
        }
    }

    // False when the pass had to go on as a full walk.
    private bool VisitStarts()
    {
        var list = _pendingStart;
        int count = list.Count;
        var visits = _startVisits;
        visits.Clear();
        int seen = Math.Min(_startsSeen, count);
        foreach (var woken in _woken)
        {
            // By reference: asking each waiting entry whether it equals the one sought would touch them all.
            for (int i = 0; i < seen; i++)
            {
                if (ReferenceEquals(list[i], woken))
                {
                    visits.Add(i);
                    break;
                }
            }
        }
        visits.Sort();
        for (int i = seen; i < count; i++)
            visits.Add(i);

        var leavers = _startLeavers;
        leavers.Clear();
        int last = -1;
        foreach (int at in visits)
        {
            if (at == last)
                continue;
            last = at;
            var behaviour = list[at];
            if (behaviour.IsDestroyed || behaviour.HasStarted)
            {
                leavers.Add(at);
                continue;
            }
            if (!behaviour.IsActiveAndEnabled)
            {
                behaviour.WaitsForStart = true;
                continue;
            }
            behaviour.HasStarted = true;
            leavers.Add(at);
            behaviour.RunStart();
            if (_startPassDisturbed)
            {
                WalkStarts(at, count);
                return false;
            }
        }
        RemoveLeavers(list, leavers);
        return true;
    }

    // The full walk from just after index 'from' on (all of it for -1). Entries up to 'from' are kept
    // if they still wait; entries from 'count' on were queued by the visits' Starts and come next, as
    // the walk would have queued them at that point.
    private void WalkStarts(int from = -1, int count = -1)
    {
        var batch = _pendingStart;
        if (count < 0)
            count = batch.Count;
        var next = _startBatch;
        next.Clear();
        for (int i = 0; i <= from; i++)
        {
            var waiting = batch[i];
            if (!waiting.IsDestroyed && !waiting.HasStarted)
                next.Add(waiting);
        }
        for (int i = count; i < batch.Count; i++)
            next.Add(batch[i]);
        _pendingStart = next;
        _startBatch = batch;
        for (int i = from + 1; i < count; i++)
        {
            var behaviour = batch[i];
            if (behaviour.IsDestroyed || behaviour.HasStarted)
                continue;
            if (!behaviour.IsActiveAndEnabled)
            {
                // Start waits for the first frame the behaviour is enabled.
                behaviour.WaitsForStart = true;
                _pendingStart.Add(behaviour);
                continue;
            }
            behaviour.HasStarted = true;
            behaviour.RunStart();
        }
        batch.Clear();
        // Behaviours queued or switched on by these Starts sit among the waiting ones: the next pass walks.
        _startsNeedWalk = _startPassDisturbed;
        _startsSeen = _pendingStart.Count;
        _startsAfterWalk = _pendingStart.Count;
    }

    private static void RemoveLeavers(List<Behaviour> list, List<int> leavers)
    {
        if (leavers.Count == 0)
            return;
        leavers.Sort();
        int write = leavers[0], next = 0;
        for (int read = leavers[0]; read < list.Count; read++)
        {
            if (next < leavers.Count && leavers[next] == read)
            {
                next++;
                continue;
            }
            list[write++] = list[read];
        }
        list.RemoveRange(write, list.Count - write);
    }
}
