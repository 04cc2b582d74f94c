using System.Numerics;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Ready-made, switched-off copies of often used templates (projectiles, effects, hand cards, stat rows),
/// handed out instead of creating objects during play. A copy is free while it is not active in the
/// hierarchy; free copies wait as children of the pool's object. A template's pool grows by one copy when
/// every copy is busy and never shrinks.
/// </summary>
public class Pool : Behaviour
{
    private static Pool? _instance;

    public List<PoolItem> items = new();
    public Dictionary<Template, List<SceneObject>> poolDictionary = new();
    public Dictionary<Template, PoolItem> itemDictionary = new();

    private const double DueEpsilon = 1e-6;
    private readonly List<DueReturn> _returns = new();

    static Pool() => StaticState.OnReset(() => _instance = null);

    public static Pool? Instance => _instance.Exists() ? _instance : null;

    protected override void Awake() => _instance = this;

    public void InitializePool()
    {
        foreach (var item in items)
            MakePool(item);
    }

    public void AddPoolItem(Template template, int amount) => AddToPool(new PoolItem(template, amount));

    public void AddToPool(PoolItem item)
    {
        if (!poolDictionary.ContainsKey(item.template))
            MakePool(item);
    }

    public SceneObject? GetPooledItem(Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (!poolDictionary.TryGetValue(template, out var copies))
        {
            Log.Warning($"Pool for '{template.Name}' was not found.", this);
            return null;
        }
        var holder = parent ?? Transform;
        for (int i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            // A copy destroyed while it was handed out (with a unit it hung on) is dropped, never touched.
            if (!copy.Exists())
            {
                copies.RemoveAt(i--);
                continue;
            }
            if (copy.ActiveInHierarchy)
                continue;
            copy.Transform.SetPositionAndRotation(position, rotation);
            copy.Transform.SetParent(holder, true);
            copy.Transform.LocalScale = template.Scale;
            copy.SetActive(true);
            return copy;
        }
        var made = World.Instantiate(template, position, rotation, holder);
        made.SetActive(false);
        copies.Add(made);
        made.SetActive(true);
        return made;
    }

    public SceneObject? InstantiatePoolItem(Template template, Vector3 position, Quaternion rotation, Transform? parent)
        => GetPooledItem(template, position, rotation, parent);

    public SceneObject? InstantiatePoolItem(Template template, Transform parent)
        => GetPooledItem(template, parent.Position, parent.Rotation, parent);

    public SceneObject? InstantiatePoolItemWithDelay(Template template, Vector3 position, Quaternion rotation, float delay)
    {
        var copy = GetPooledItem(template, position, rotation, null);
        if (copy is not null)
            ReturnPooledItemDelay(copy, delay);
        return copy;
    }

    public SceneObject? InstantiatePoolItemWithDelay(Template template, Transform parent, float delay)
        => InstantiatePoolItemWithDelay(template, parent.Position, parent.Rotation, delay);

    public SceneObject? InstantiatePoolItemWithDelay(Template template, float delay)
        => InstantiatePoolItemWithDelay(template, Vector3.Zero, Quaternion.Identity, delay);

    public void ReturnPooledItem(SceneObject? obj)
    {
        if (!obj.Exists())
            return;
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, true);
    }

    /// <summary>Takes the copy back once <paramref name="delay"/> seconds of game time have passed, at the earliest next frame.</summary>
    public void ReturnPooledItemDelay(SceneObject obj, float delay)
        => _returns.Add(new DueReturn(obj, World.Timing.GameTimeExact + delay, World.Timing.FrameCount));

    // Shots and effects come back here several times a second; a list walked every frame keeps that
    // free of garbage, where a timed routine per copy would not.
    protected override void Update()
    {
        var time = World.Timing;
        int kept = 0;
        for (int i = 0; i < _returns.Count; i++)
        {
            var due = _returns[i];
            if (due.Frame < time.FrameCount && time.GameTimeExact + DueEpsilon >= due.At)
                ReturnPooledItem(due.Copy);
            else
                _returns[kept++] = due;
        }
        _returns.RemoveRange(kept, _returns.Count - kept);
    }

    /// <summary>Copies waiting to be taken back.</summary>
    public int PendingReturns => _returns.Count;

    // Copies built ahead for a pool that runs out: growing takes one of these (the world's stock plays it
    // exactly as a fresh build) instead of building it in the middle of play.
    private static int SpareCopies(int amount) => Math.Max(12, amount * 2);

    private void MakePool(PoolItem item)
    {
        int amount = Math.Max(0, item.amount);
        int spare = SpareCopies(amount);
        var copies = new List<SceneObject>(amount + spare);
        Transform.EnsureChildCapacity(Transform.ChildCount + amount + spare);
        for (int i = 0; i < amount; i++)
        {
            var copy = World.Instantiate(item.template, Transform);
            copy.SetActive(false);
            copies.Add(copy);
        }
        poolDictionary[item.template] = copies;
        itemDictionary[item.template] = item;
        World.Stock(item.template, spare - World.StockOf(item.template));
    }

    private readonly record struct DueReturn(SceneObject Copy, double At, int Frame);
}
