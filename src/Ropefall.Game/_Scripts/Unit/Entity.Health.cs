using System.Collections;
using _Scripts._Helpers;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

public abstract partial class Entity
{
    /// <summary>Damage (negative heals, never above full health); a unit that counts as dead ignores it.</summary>
    public virtual void TakeDamage(float damage, bool damageEffect)
    {
        if (IsDead)
            return;
        _currentHealth = Math.Clamp(_currentHealth - damage, 0f, _maxHealth);
        if (damage > 0f)
            ShowHit(damage);
        if (damageEffect && SceneObject.ActiveInHierarchy && CurrentState != EntityState.Freeze)
            ApplyColorEffect();

        _filling = false;
        if (SceneObject.ActiveInHierarchy)
            StartHealthFill();

        if (ShowHealthBar)
            HandleHealthBar();
        if (_currentHealth == 0f)
            Die();
    }

    public void HandleHealthBar()
    {
        if (_healthBarParent is not null)
        {
            if (Approximately(_currentHealth, _maxHealth))
                _healthBarParent.SetActive(false);
            else if (!_healthBarParent.ActiveSelf)
                _healthBarParent.SetActive(true);
            if (_currentHealth == 0f)
                _healthBarParent.SetActive(false);
        }
        HandleFillBar();
    }

    public void HandleFillBar()
    {
        if (_healthBar is not null)
            _healthBar.FillAmount = GetHealthPercentage();
    }

    public float GetHealthPercentage() => _currentHealth / _maxHealth;

    /// <summary>Emission of every cached renderer; materials stay shared.</summary>
    public void SetColor(Color color)
    {
        foreach (var renderer in _renderers)
        {
            if (!renderer.Exists())
                continue;
            renderer.GetPropertyBlock(_propertyBlockEmission);
            _propertyBlockEmission.SetColor(EmissionColor, color);
            renderer.SetPropertyBlock(_propertyBlockEmission);
        }
    }

    /// <summary>
    /// Base colour of every cached renderer, as a tint of the renderer's own material colour: our models
    /// are coloured by their materials, so white shows them as authored and grey darkens them.
    /// </summary>
    public void SetBaseColor(Color color)
    {
        foreach (var renderer in _renderers)
        {
            if (!renderer.Exists())
                continue;
            renderer.GetPropertyBlock(_ropertyBlockBase);
            _ropertyBlockBase.SetColor(BaseColor, (renderer.Material?.BaseColor ?? Color.White) * color);
            renderer.SetPropertyBlock(_ropertyBlockBase);
        }
    }

    /// <summary>A unit dies once: unregistered, greyed, its routines stopped, then the death animation.</summary>
    public virtual void Die()
    {
        if (IsDead)
            return;
        StopAllRoutines();
        StopHitFeedback();
        _freezeHandle = _lookAtHandle = null;
        DisableAgent();
        var registry = AIManager.Instance;
        if (_player)
            registry?.UnregisterEntityPlayer(this);
        else
            registry?.UnregisterEntityEnemy(this);
        ChangeState(EntityState.Die);
        SetColor(new Color(0f, 0f, 0f, 1f));
        SetBaseColor(new Color(0.5f, 0.5f, 0.5f, 1f));
        EventSource.Mark(this);
        EventManager.OnUnitDie?.Invoke();
        if (_collider is not null)
            _collider.Enabled = false;
        _healthBarParent?.SetActive(false);
        _indicatorParent?.SetActive(false);
    }

    /// <summary>Falls over (or drops into the hole), sinks into the ground and is removed: 4 s, or 5 s after a fall.</summary>
    public void EnterDieState()
    {
        ResetAnimation();
        SetAnimationSpeed(1f);
        Enemy = null;
        var unit = Transform;
        var sinking = World.GetSystem<UnitSinking>();
        if (_isFall)
        {
            SetAnimationTrigger(FallHash);
            var body = _visual?.Transform ?? unit;
            sinking.Sink(World, body, unit, -5f, 0.5f, 0.5f, new UnitSinking.SinkStep(-7f, 3f, 1f));
        }
        else
        {
            SetAnimationTrigger(DieHash);
            sinking.Sink(World, unit, unit, -2f, 3f, 1f);
        }
    }

    /// <summary>Only a unit gripping the rope can be dragged into the hole.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (_isPushing && other.CompareTag(HOLE))
        {
            _isFall = true;
            Die();
        }
    }

    public void SetAnimationSpeed(float speed)
    {
        if (_animator is not null)
            _animator.Speed = speed;
    }

    public void ResetAnimation() => _animator?.Rebind();

    public void SetAnimationBool(int id, bool value) => _animator?.SetBool(id, value);

    public void SetAnimationTrigger(int id) => _animator?.SetTrigger(id);

    // Relative comparison with a floor, so full health reads as full after float rounding.
    private static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
