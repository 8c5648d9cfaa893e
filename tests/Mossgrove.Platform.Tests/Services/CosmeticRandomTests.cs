/*
 * Checks that camera shake and particle bursts take no numbers from GlobalRandom. LevelDraws makes
 * the same sixteen draws from seed 5 twice, once with nothing in between and once with effects
 * played before the ninth draw, and both sequences must match. Dispose resets the process-wide
 * statics so that the seed does not carry over into other tests.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

public sealed class CosmeticRandomTests : IDisposable
{
    public void Dispose() => ProcessStatics.ResetAll();

    [Fact]
    public void ShakeAndParticles_LeaveTheLevelGeneratorsSequenceAlone()
    {
        var untouched = LevelDraws(static () => { });

        var withEffects = LevelDraws(static () =>
        {
            var scene = new Scene();
            var camera = scene.CreateObject("cam").AddComponent<Camera>();
            var sparks = scene.CreateObject("fx").AddComponent<ParticleEmitter>();
            camera.Shake(0.5f, 0.3f);
            sparks.Burst(20);
            for (var frame = 0; frame < 10; frame++)
            {
                scene.Step(0.02f);
            }

            // Without this the test could pass on effects that never ran.
            Assert.NotEqual(Vector3.Zero, camera.ShakeOffset);
        });

        Assert.Equal(untouched, withEffects);
    }

    /// <summary>Draws for a level with <paramref name="effects"/> played halfway through.</summary>
    private static int[] LevelDraws(Action effects)
    {
        GlobalRandom.InitState(5);
        var draws = new int[16];
        for (var i = 0; i < draws.Length; i++)
        {
            if (i == draws.Length / 2)
            {
                effects();
            }

            draws[i] = GlobalRandom.Range(0, 1000);
        }

        return draws;
    }
}
