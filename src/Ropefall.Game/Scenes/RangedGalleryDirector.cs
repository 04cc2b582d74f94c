using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// Starts the ranged gallery's units on the first frame (shooters live, everything else stunned in
/// place so the shots have somewhere to land), and blows up the lone bomber a little before the fourth
/// second, so a screenshot taken then shows shots in the air, stuck arrows and a blast.
/// </summary>
public class RangedGalleryDirector : Behaviour
{
    public const float BlastAt = 3.6f;
    private const float TargetStunSeconds = 1000f;

    public readonly List<(Entity Unit, bool Player, bool Live)> units = new();
    public Entity? archer;
    public Entity? flameWizard;
    public Entity? iceWizard;
    public Bomberman? bomber;
    private float _startedAt;

    protected override void Start()
    {
        _startedAt = Time.GameTime;
        foreach (var (unit, player, live) in units)
        {
            unit.Initialize(player, 1);
            // Targets stand stunned for the whole show: they take the shots and never fight back.
            if (!live && unit is IStunnable stunnable)
                stunnable.Stun(TargetStunSeconds);
        }
    }

    protected override void Update()
    {
        if (bomber is not null && !bomber.IsDead && Time.GameTime - _startedAt >= BlastAt)
            bomber.Die();
    }
}
