using System.Numerics;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The heavy puller played from a card (<see cref="RopePuller"/>): it needs more room on the rope line
/// than a king's servant, leans back less, never tires (it pulls until it dies, a king throws it off or
/// the round ends) and wears its side's livery.
/// </summary>
public class TankServant : RopePuller
{
    // A tank already standing almost on its place grips at once; one that has to walk grips on arrival.
    private const float TankIdleReach = 0.2f;

    private static readonly Quaternion TankLean = Rotations.Euler(-15f, 0f, 0f);

    /// <summary>Parts that wear the side's colour, and the two liveries; the template sets them.</summary>
    public List<Renderer> _liveryRenderers = new();
    public Material? _playerLivery;
    public Material? _enemyLivery;

    public TankServant()
    {
        _checkRadius = 1f;
    }

    protected override float IdleReach => TankIdleReach;
    protected override Quaternion LeanBack => TankLean;

    protected override bool IsStunRunning => IsStunned;

    protected override void OnSideKnown() => PaintLivery();

    // Swapping the material (not tinting it) keeps the flash, the grey of death and the frost tint
    // working on the side's colour like on every other part.
    private void PaintLivery()
    {
        var livery = _player ? _playerLivery : _enemyLivery;
        if (livery is null)
            return;
        foreach (var renderer in _liveryRenderers)
            if (renderer.Exists())
                renderer.Material = livery;
    }
}
