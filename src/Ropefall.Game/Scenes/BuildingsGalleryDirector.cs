using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// Starts the gallery's buildings and their targets on the first frame, knocks one wall down so its
/// blocks tumble, and holds the picture still for a few seconds at the moment a catapult's goblin
/// tops its arc, so the throw, the bolts in flight and the falling blocks can all be seen at once.
/// </summary>
public class BuildingsGalleryDirector : Behaviour
{
    private const float WallFallsAt = 1.7f;
    private const float HoldSeconds = 6f;

    public readonly List<(Entity Unit, bool Player)> buildings = new();
    public readonly List<(Entity Unit, bool Player)> targets = new();
    public Entity? fallingWall;
    public CatapultTower? thrower;

    private float _started;
    private float _heldAt = -1f;
    private float _lastGoblinY;

    protected override void Start()
    {
        _started = Time.UnscaledTime;
        foreach (var (unit, player) in buildings)
            unit.Initialize(player);
        foreach (var (unit, player) in targets)
        {
            // Targets stand still, dazed: they are there to be aimed at, not to fight.
            unit.Initialize(player, 1);
            (unit as IStunnable)?.Stun(600f);
        }
    }

    protected override void Update()
    {
        float elapsed = Time.UnscaledTime - _started;
        if (fallingWall is not null && !fallingWall.IsDead && fallingWall.CurrentState == EntityState.Idle && elapsed >= WallFallsAt)
            fallingWall.TakeDamage(fallingWall.MaxHealth, true);
        if (_heldAt >= 0f)
        {
            if (Time.UnscaledTime - _heldAt >= HoldSeconds)
                Time.TimeScale = 1f;
            return;
        }
        var goblin = thrower?._dwarf;
        if (goblin is null || !Tweens.IsTweening(goblin.Transform))
            return;
        float y = goblin.Transform.Position.Y;
        if (y < _lastGoblinY && y > 3f)
        {
            Time.TimeScale = 0f;
            _heldAt = Time.UnscaledTime;
        }
        _lastGoblinY = y;
    }
}
