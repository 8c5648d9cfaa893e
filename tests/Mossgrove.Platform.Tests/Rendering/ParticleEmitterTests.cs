/*
 * Runs a particle emitter without drawing anything, by calling Burst and Step directly and then
 * looking at the live particles. The tests cover the capacity limit, ageing, motion under gravity,
 * steady emission, launch directions and the blend of size and colour over a particle's life.
 * Apart from the blend test, which makes its own particle, they depend on bursts or the rate to
 * create them.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Rendering;

public class ParticleEmitterTests
{
    [Theory]
    [InlineData(5, 10, 5)]
    [InlineData(25, 10, 10)]
    public void Burst_SpawnsUpToCapacity(int requested, int capacity, int expected)
    {
        var emitter = MakeEmitter();
        emitter.Capacity = capacity;

        emitter.Burst(requested);

        Assert.Equal(expected, emitter.AliveCount);
    }

    [Fact]
    public void Step_RemovesParticles_OnceTheirLifetimeIsOver()
    {
        var emitter = MakeEmitter();
        emitter.Lifetime = 0.5f;
        emitter.Burst(4);

        emitter.Step(0.3f);
        Assert.Equal(4, emitter.AliveCount);
        // The ages add up to 0.6, past the lifetime of 0.5, whereas 0.3 was still within it.
        emitter.Step(0.3f);
        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void Step_AcceleratesByGravity_FromAStraightLaunchAlongUp()
    {
        var emitter = MakeEmitter();
        emitter.SpreadAngle = 0f;
        emitter.MinSpeed = emitter.MaxSpeed = 4f;
        emitter.Gravity = new Vector3(0f, -10f, 0f);
        emitter.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        emitter.Burst(1);

        emitter.Step(0.1f);

        var particle = emitter.Particles[0];
        // Velocity is updated before position: 4 - 10 * 0.1 = 3, then 2 + 3 * 0.1 = 2.3. Moving
        // first would give 2.4.
        Assert.Equal(new Vector3(0f, 3f, 0f), particle.Velocity, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(1f, 2.3f, 3f), particle.Position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Step_EmitsAtTheRate_CarryingFractionsOver()
    {
        var emitter = MakeEmitter();
        emitter.Rate = 15f;
        // Longer than the simulated second, so no particle expires and the live count equals the
        // number emitted.
        emitter.Lifetime = 10f;

        for (var i = 0; i < 60; i++)
        {
            emitter.Step(1f / 60f);
        }

        // Each step earns 15 / 60 = 0.25 of a particle, so one appears every fourth step; dropping
        // the fraction would emit none. Rounding may hold back the last one, hence 14 is accepted.
        Assert.InRange(emitter.AliveCount, 14, 15);
    }

    [Fact]
    public void Burst_SendsParticlesInsideTheSpreadCone()
    {
        var emitter = MakeEmitter();
        emitter.SpreadAngle = 20f;
        emitter.Capacity = 200;
        emitter.Burst(200);

        // The spread is measured from the up axis, not across the cone: within 20 degrees of up,
        // the dot product is at least cos 20, about 0.94.
        var cosLimit = MathF.Cos(20f * MathF.PI / 180f) - 1e-4f;
        foreach (var particle in emitter.Particles)
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(particle.Velocity), Vector3.UnitY) >= cosLimit);
        }
    }

    [Fact]
    public void SizeAndColor_FollowTheParticlesAge()
    {
        var emitter = MakeEmitter();
        emitter.StartSize = 1f;
        emitter.EndSize = 0f;
        emitter.StartColor = new Vector4(1f, 0f, 0f, 1f);
        emitter.EndColor = new Vector4(0f, 0f, 1f, 0f);
        var halfway = new Particle { Age = 0.5f, Lifetime = 1f };

        // Age 0.5 of lifetime 1 is the midpoint, so each value, alpha included, is the average of
        // its start and end.
        Assert.Equal(0.5f, emitter.SizeAt(halfway), 4);
        Assert.Equal(new Vector4(0.5f, 0f, 0.5f, 0.5f), emitter.ColorAt(halfway));
    }

    private static ParticleEmitter MakeEmitter()
    {
        ProcessStatics.ResetAll();
        return new Scene().CreateObject("fx").AddComponent<ParticleEmitter>();
    }
}
