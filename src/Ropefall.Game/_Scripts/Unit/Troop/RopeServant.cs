using System.Numerics;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The king's helper: a puller (<see cref="RopePuller"/>) that pulls only for its pulling time, then
/// dies. A king that throws it off leaves it the time it has left when it grips again.
/// </summary>
public class RopeServant : RopePuller
{
    private const float SlotReach = 0.5f;

    private static readonly Quaternion ServantLean = Rotations.Euler(-30f, 0f, 0f);

    public SceneObject? _energyParent;
    public Image? _energyBar;
    public float _energy = 5f;
    private float _currentEnergy;

    public float CurrentEnergy => _currentEnergy;
    public float Energy => _energy;

    protected override float IdleReach => SlotReach;
    protected override Quaternion LeanBack => ServantLean;

    protected override void Awake()
    {
        base.Awake();
        _currentEnergy = _energy;
        if (_energyBar is not null)
            _energyBar.FillAmount = 1f;
    }

    // Pulling time runs only in Pull, so a frozen or stunned servant keeps what it has.
    protected override void UpdatePull()
    {
        _currentEnergy -= Time.DeltaTime;
        if (_energyBar is not null)
            _energyBar.FillAmount = _energy > 0f ? Math.Clamp(_currentEnergy / _energy, 0f, 1f) : 0f;
        if (_currentEnergy <= 0f)
            Die();
    }

    protected override void OnEnterPull() => _energyParent?.SetActive(true);

    protected override void OnEnterDie() => _energyParent?.SetActive(false);

    // A step onto the place that has not finished yet must not drag the servant back mid-air.
    protected override void OnThrownOff() => Tweens.Kill(Transform);
}
