using System.Numerics;
using _Scripts._Unit;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The live units of each side, in registration order. It lists units, it does not own them; callers that
/// kill or destroy units while walking a list walk a copy.
/// </summary>
public class AIManager : Behaviour
{
    private static AIManager? _instance;

    // Room for a crowded field per side up front: a unit joining would otherwise grow them mid-frame.
    private readonly List<Entity> _entitiesPlayer = new(128);
    private readonly List<Entity> _entitiesEnemy = new(128);
    private readonly List<RopeHandler> _ropeHandlers = new();

    static AIManager() => StaticState.OnReset(() => _instance = null);

    public static AIManager? Instance => _instance.Exists() ? _instance : null;

    public List<Entity> EntitiesPlayer => _entitiesPlayer;
    public List<Entity> EntitiesEnemy => _entitiesEnemy;
    public List<RopeHandler> RopeHandlers => _ropeHandlers;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            World.Destroy(SceneObject);
            return;
        }
        _instance = this;
    }

    public void RegisterEntityPlayer(Entity entity) => _entitiesPlayer.Add(entity);
    public void RegisterEntityEnemy(Entity entity) => _entitiesEnemy.Add(entity);
    public void UnregisterEntityPlayer(Entity entity) => _entitiesPlayer.Remove(entity);
    public void UnregisterEntityEnemy(Entity entity) => _entitiesEnemy.Remove(entity);

    public Entity? GetNearestPlayerUnit(Vector3 position, float range) => Nearest(_entitiesPlayer, position, range);
    public Entity? GetNearestEnemyUnit(Vector3 position, float range) => Nearest(_entitiesEnemy, position, range);

    public void DestroyAllEntities()
    {
        foreach (var entity in _entitiesPlayer.ToArray())
            if (entity.Exists())
                World.Destroy(entity.SceneObject);
        foreach (var entity in _entitiesEnemy.ToArray())
            if (entity.Exists())
                World.Destroy(entity.SceneObject);
        _entitiesPlayer.Clear();
        _entitiesEnemy.Clear();
    }

    // Strictly closer than the range; on equal distances the unit registered first stays.
    private static Entity? Nearest(List<Entity> units, Vector3 position, float range)
    {
        Entity? best = null;
        float limit = range;
        foreach (var unit in units)
        {
            float distance = Vector3.Distance(position, unit.Transform.Position);
            if (distance < limit)
            {
                best = unit;
                limit = distance;
            }
        }
        return best;
    }
}
