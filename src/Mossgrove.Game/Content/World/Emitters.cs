/*
 * Adds a ParticleEmitter to the host and derives its capacity, speed range, end size and fade-out
 * from a few values.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>Particle emitters set up in one call, for the world's effects.</summary>
public static class Emitters
{
    public static ParticleEmitter Add(SceneObject host, float rate, float lifetime, float speed, float spread, float size, Vector4 color, float gravity = 0f)
    {
        var emitter = host.AddComponent<ParticleEmitter>();
        // Leaves half as much room again as a steady rate needs: 14 per second for 2.2 seconds
        // gives 46.2, so 47. Rate 0 gives 8, so larger bursts need a capacity set afterwards.
        emitter.Capacity = Math.Max(8, (int)MathF.Ceiling(rate * lifetime * 1.5f));
        emitter.Rate = rate;
        emitter.Lifetime = lifetime;
        emitter.MinSpeed = speed * 0.6f;
        emitter.MaxSpeed = speed;
        emitter.SpreadAngle = spread;
        emitter.Gravity = new Vector3(0f, gravity, 0f);
        emitter.StartSize = size;
        emitter.EndSize = size * 0.2f;
        emitter.StartColor = color;
        emitter.EndColor = color with { W = 0f };
        return emitter;
    }
}
