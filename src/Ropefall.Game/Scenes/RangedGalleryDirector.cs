using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// Starts the ranged gallery's units on the first frame (shooters live, everything else stunned in
/// place so the shots have somewhere to land), and blows up the lone bomber a little before the fourth
/// second, so a screenshot taken then shows stuck arrows, a frozen giant and a blast.
/// </summary>
public class RangedGalleryDirector : Behaviour
{
    public const float BlastAt = 3.75f;
    private const float TargetStunSeconds = 1000f;
    private const float IceStartAt = 0.5f;

    public readonly List<(Entity Unit, bool Player, bool Live)> units = new();
    public Entity? iceWizard;
    public Bomberman? bomber;
    private float _startedAt;
    private bool _iceStarted;

    protected override void Start()
    {
        _startedAt = Time.GameTime;
        foreach (var (unit, player, live) in units)
        {
            if (unit == iceWizard)
                continue;
            unit.Initialize(player, 1);
            // Targets stand stunned for the whole show: they take the shots and never fight back.
            if (!live && unit is IStunnable stunnable)
                stunnable.Stun(TargetStunSeconds);
        }
    }

    protected override void Update()
    {
        // Half a second late, so the giant is still frozen at the fourth second.
        if (!_iceStarted && iceWizard is not null && Time.GameTime - _startedAt >= IceStartAt)
        {
            _iceStarted = true;
            iceWizard.Initialize(true, 1);
        }
        if (bomber is not null && !bomber.IsDead && Time.GameTime - _startedAt >= BlastAt)
            bomber.Die();
    }
}
