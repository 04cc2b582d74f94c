using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A burst or a short loop of soft round particles (hits, dust, sparks, stun stars). Particles live in
/// world space, so moving the effect afterwards does not drag the ones already out. Simulated at the
/// render stage of the frame; it never touches the shared random generator, so effects cannot change
/// a seeded game.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private static int _seedCounter;

    private readonly RandomSource _random = new(unchecked(++_seedCounter * 7919));
    private Particle[] _particles = new Particle[16];
    private float _emitted;
    private float _elapsed;

    /// <summary>Particles emitted at once when the effect plays.</summary>
    public int BurstCount { get; set; } = 12;

    /// <summary>Particles per second while emitting (0: a burst only).</summary>
    public float EmissionRate { get; set; }

    /// <summary>How long a play emits at <see cref="EmissionRate"/>; a looping effect starts over (burst included) after each.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Each particle's lifetime varies by up to this fraction either way.</summary>
    public float LifetimeJitter { get; set; } = 0.2f;

    public float Speed { get; set; } = 3f;

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles leave in; 180 is every way.</summary>
    public float Spread { get; set; } = 35f;

    /// <summary>Radius of the ball around the object that particles start in.</summary>
    public float StartRadius { get; set; }

    public float StartSize { get; set; } = 0.4f;
    public float EndSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Upper bound on live particles, so a runaway rate cannot eat the frame.</summary>
    public int MaxParticles { get; set; } = 256;

    public bool UseUnscaledTime { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => IsEmitting || AliveCount > 0;

    public int AliveCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, AliveCount);

    internal int RegistryIndex { get; set; } = -1;

    // Room for as many particles as the settings can have alive at once, made as the effect wakes (a
    // pooled effect wakes behind the loading screen) or is stocked, rather than grown on its first plays mid-frame.
    protected override void Awake() => MakeRoom();

    protected internal override void PrepareStocked() => MakeRoom();

    private void MakeRoom()
    {
        float life = Lifetime * (1f + Math.Max(0f, LifetimeJitter));
        // A one-off effect is often played again before its last burst has faded (dust off a wall hit by
        // hit): room for a few bursts at once.
        int bursts = Loop && Duration > 0f ? (int)MathF.Ceiling(life / Duration) + 1 : 4;
        float peak = BurstCount * (float)bursts + EmissionRate * life + 1f;
        int room = (int)Math.Min(MaxParticles, Math.Max(_particles.Length, MathF.Ceiling(peak)));
        if (room > _particles.Length)
            Array.Resize(ref _particles, room);
    }

    /// <summary>Starts a play: the burst now, then the rate for <see cref="Duration"/> (or until stopped, when looping).</summary>
    public void Play()
    {
        // A one-off burst has nothing left to emit once it is out.
        IsEmitting = Loop || EmissionRate > 0f;
        _elapsed = 0f;
        _emitted = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; particles already out fade as usual unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            AliveCount = 0;
    }

    public void Clear() => AliveCount = 0;

    public Color ColorAt(float lifeFraction) => Color.Lerp(StartColor, EndColor, lifeFraction);

    public float SizeAt(float lifeFraction) => StartSize + (EndSize - StartSize) * lifeFraction;

    protected override void OnEnable()
    {
        World.GetSystem<RendererRegistry>().Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        World.GetSystem<RendererRegistry>().Remove(this);
        Stop(clear: true);
    }

    internal void Simulate(WorldTime time)
    {
        float dt = UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        if (dt <= 0f)
            return;
        Age(dt);
        if (!IsEmitting)
            return;
        _elapsed += dt;
        float due = EmissionRate * MathF.Min(_elapsed, Duration) - _emitted;
        if (due >= 1f)
        {
            int n = (int)due;
            _emitted += n;
            Emit(n);
        }
        if (_elapsed < Duration)
            return;
        if (Loop && Duration > 0f)
        {
            _elapsed -= Duration;
            _emitted = 0f;
            Emit(BurstCount);
        }
        else if (!Loop)
        {
            IsEmitting = false;
        }
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = 0; i < AliveCount;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in: order does not matter for soft blobs.
                _particles[i] = _particles[--AliveCount];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        float cosSpread = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f);
        for (int n = 0; n < count && AliveCount < MaxParticles; n++)
        {
            if (AliveCount == _particles.Length)
                Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
            var direction = Vector3.Transform(RandomInCone(cosSpread), rotation);
            float jitter = 1f + _random.Range(-LifetimeJitter, LifetimeJitter);
            _particles[AliveCount++] = new Particle
            {
                Position = origin + _random.InsideUnitSphere * StartRadius,
                Velocity = direction * Speed,
                Age = 0f,
                Lifetime = MathF.Max(0.01f, Lifetime * jitter),
            };
        }
    }

    /// <summary>A unit vector within the cone around +Y whose half-angle has cosine <paramref name="cosSpread"/>.</summary>
    private Vector3 RandomInCone(float cosSpread)
    {
        float y = _random.Range(cosSpread, 1f);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        float phi = _random.Range(0f, MathF.Tau);
        return new Vector3(r * MathF.Cos(phi), y, r * MathF.Sin(phi));
    }
}
