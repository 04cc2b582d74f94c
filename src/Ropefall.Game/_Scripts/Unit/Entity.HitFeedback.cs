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
        if (!_flashing && !_filling)
            return;
        var time = World.Timing;
        if (_flashing && _flashFrame < time.FrameCount && time.GameTimeExact + DueEpsilon >= _flashEndsAt)
        {
            _flashing = false;
            SetColor(new Color(0f, 0f, 0f, 1f));
        }
        if (_filling && _fillFrame < time.FrameCount)
            StepHealthFill();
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
    }
}
