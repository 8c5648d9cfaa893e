using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Camera-facing particles sent out along the transform's up axis within a cone, in bursts or
/// continuously. The pool is sized once, so emitting and stepping never allocate; a full pool
/// drops new particles rather than growing.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] _particles = new Particle[64];
    private float _emitDebt;

    /// <summary>Most particles alive at once; changing it clears the live ones.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            _particles = new Particle[Math.Max(1, value)];
            AliveCount = 0;
        }
    }

    public int AliveCount { get; private set; }

    /// <summary>Particles per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; }

    public bool Emitting { get; set; } = true;

    public float Lifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 2f;

    /// <summary>Half-angle of the emission cone around the up axis, in degrees; 180 sends particles every way.</summary>
    public float SpreadAngle { get; set; } = 30f;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Steps with unscaled time so effects on paused screens still play.</summary>
    public bool UseUnscaledTime { get; set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, AliveCount);

    public float SizeAt(in Particle particle) => StartSize + (EndSize - StartSize) * particle.NormalizedAge;

    public Vector4 ColorAt(in Particle particle) => Vector4.Lerp(StartColor, EndColor, particle.NormalizedAge);

    public void Burst(int count)
    {
        for (var i = 0; i < count && AliveCount < _particles.Length; i++)
        {
            Spawn();
        }
    }

    public void Clear() => AliveCount = 0;

    /// <summary>Advances every particle by <paramref name="deltaTime"/> and emits what the rate owes.</summary>
    public void Step(float deltaTime)
    {
        var i = 0;
        while (i < AliveCount)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                _particles[i] = _particles[--AliveCount];
                continue;
            }

            particle.Velocity += Gravity * deltaTime;
            particle.Position += particle.Velocity * deltaTime;
            i++;
        }

        if (Emitting && Rate > 0f)
        {
            _emitDebt += Rate * deltaTime;
            var due = (int)_emitDebt;
            _emitDebt -= due;
            Burst(due);
        }
    }

    protected internal override void Update() => Step(UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);

    private void Spawn()
    {
        var up = Transform.Up;
        var direction = RandomDirectionInCone(up, SpreadAngle);
        _particles[AliveCount++] = new Particle
        {
            Position = Transform.Position,
            Velocity = direction * CosmeticRandom.Range(MinSpeed, MaxSpeed),
            Age = 0f,
            Lifetime = Lifetime,
        };
    }

    private static Vector3 RandomDirectionInCone(Vector3 axis, float halfAngleDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathF.PI / 180f);
        var cosTheta = CosmeticRandom.Range(cosMax, 1f);
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = CosmeticRandom.Range(0f, 2f * MathF.PI);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(axis, side);
        return axis * cosTheta + (side * MathF.Cos(phi) + other * MathF.Sin(phi)) * sinTheta;
    }
}
