using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// What a hit shows: the body's short flash and the trailing health fill draining to the new health.
/// Every hit starts both, many times a second in a battle, so they run as two small clocks stepped in
/// <see cref="LateUpdate"/> rather than as a routine per hit. Each starts with its first step at once
/// and steps again from the next frame on, ending in the frame a timed routine would have.
/// </summary>
public abstract partial class Entity
{
    private const float HealthFillSeconds = 0.5f;
    private const float FlashSeconds = 0.1f;
    private const double DueEpsilon = 1e-6;

    private bool _flashing;
    private double _flashEndsAt;
    private int _flashFrame;

    private const float KnockSeconds = 0.18f;
    private const float KnockDistance = 0.35f;

    private bool _knocking;
    private float _knockElapsed;
    private int _knockFrame;
    private Vector3 _visualRest;

    private bool _filling;
    private float _fillFrom;
    private float _fillTo;
    private float _fillElapsed;
    private int _fillFrame;

    protected override void LateUpdate()
    {
        StepHitFeedback();
        FallIfInTheOpening();
    }

    private void StepHitFeedback()
    {
        if (!_flashing && !_filling && !_knocking)
            return;
        var time = World.Timing;
        if (_flashing && _flashFrame < time.FrameCount && time.GameTimeExact + DueEpsilon >= _flashEndsAt)
        {
            _flashing = false;
            SetColor(new Color(0f, 0f, 0f, 1f));
        }
        if (_filling && _fillFrame < time.FrameCount)
            StepHealthFill();
        if (_knocking && _knockFrame < time.FrameCount)
            StepKnock();
    }

    /// <summary>
    /// A heavy hit rocks the body back a step and forward again. Only the model moves, never the unit,
    /// so where it stands, walks and fights is untouched.
    /// </summary>
    private void StartKnock()
    {
        if (_visual is null || !SceneObject.ActiveInHierarchy)
            return;
        if (!_knocking)
            _visualRest = _visual.Transform.LocalPosition;
        _knocking = true;
        _knockElapsed = 0f;
        _knockFrame = World.Timing.FrameCount;
    }

    private void StepKnock()
    {
        _knockElapsed += Time.DeltaTime;
        if (_visual is null)
        {
            _knocking = false;
            return;
        }
        if (_knockElapsed >= KnockSeconds)
        {
            _visual.Transform.LocalPosition = _visualRest;
            _knocking = false;
            return;
        }
        float back = KnockDistance * MathF.Sin(MathF.PI * _knockElapsed / KnockSeconds);
        _visual.Transform.LocalPosition = _visualRest - new Vector3(0f, 0f, back);
    }

    /// <summary>A grey flash over the body for a tenth of a second; a new hit restarts it. Frozen units do not flash.</summary>
    public void ApplyColorEffect()
    {
        _flashing = false;
        if (!SceneObject.ActiveInHierarchy || CurrentState == EntityState.Freeze)
            return;
        SetColor(new Color(0.35f, 0.35f, 0.35f, 1f));
        _flashing = true;
        _flashEndsAt = World.Timing.GameTimeExact + FlashSeconds;
        _flashFrame = World.Timing.FrameCount;
    }

    /// <summary>The trailing fill drains to the new health over half a second, so a hit reads as a chunk lost.</summary>
    private void StartHealthFill()
    {
        _filling = true;
        _fillFrom = _healthFillBar?.FillAmount ?? 0f;
        _fillTo = GetHealthPercentage();
        _fillElapsed = 0f;
        _fillFrame = World.Timing.FrameCount;
        StepHealthFill();
    }

    private void StepHealthFill()
    {
        if (_fillElapsed >= HealthFillSeconds)
        {
            if (_healthFillBar is not null)
                _healthFillBar.FillAmount = _fillTo;
            _filling = false;
            return;
        }
        _fillElapsed += Time.DeltaTime;
        if (_healthFillBar is not null)
            _healthFillBar.FillAmount = _fillFrom + Math.Clamp(_fillElapsed / HealthFillSeconds, 0f, 1f) * (_fillTo - _fillFrom);
    }

    // A unit that dies keeps the colours its death gives it and its fill where it stands.
    private void StopHitFeedback()
    {
        _flashing = false;
        _filling = false;
        if (_knocking && _visual is not null)
            _visual.Transform.LocalPosition = _visualRest;
        _knocking = false;
    }

    /// <summary>What a hit of <paramref name="damage"/> shows beyond the flash: its number, and a rock back when heavy.</summary>
    private void ShowHit(float damage)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        if (DamageNumbers.Instance is { } numbers)
            numbers.Show(Transform.Position + new Vector3(0f, NumberHeight, 0f), damage, _player);
        if (damage >= DamageNumbers.HeavyHit)
            StartKnock();
    }

    /// <summary>How high over the unit's feet its damage numbers start; set by its template.</summary>
    public float NumberHeight { get; set; } = 2.2f;
}
