/*
 * Checks that reserving tweens and sequences up front lets a new TweenSystem play its first ones
 * without allocating. PlayRound is run many times on one system to warm up the code, then on a
 * second one that has had nothing but its Reserve calls. The amounts reserved must cover what a
 * round has alive at once.
 */
using System.Numerics;
using Mossgrove.Platform.Time;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Tests.Tweening;

public class TweenReserveTests
{
    private sealed class Gauge
    {
        public float Level;
        public Vector3 Point;
    }

    /// <summary>Two sequences of two steps and a lone tween at once, played out.</summary>
    private static void PlayRound(TweenSystem tweens, Gauge gauge)
    {
        for (var i = 0; i < 2; i++)
        {
            tweens.Sequence()
                .Append(tweens.To(gauge, static g => g.Level, static (g, v) => g.Level = v, 1f, 0.25f))
                .Append(tweens.To(gauge, static g => g.Level, static (g, v) => g.Level = v, 0f, 0.25f));
        }

        tweens.To(gauge, static g => g.Point, static (g, v) => g.Point = v, Vector3.One, 0.25f);
        // Eight frames of 0.125 make one second, twice the length of a sequence, so the round ends
        // with its tweens finished.
        for (var frame = 0; frame < 8; frame++)
        {
            tweens.Step(0.125f, 0.125f);
        }
    }

    [Fact]
    public void Reserve_TheFirstTweensOfAFreshSystem_AllocateNothing()
    {
        var gauge = new Gauge();
        var warm = new TweenSystem(new GameClock());
        // Past tiering, and the accessors' delegates made, on another system.
        for (var i = 0; i < 200; i++)
        {
            PlayRound(warm, gauge);
        }

        var fresh = new TweenSystem(new GameClock());
        // These counts match one round: two sequences of two float tweens each, and one vector
        // tween.
        fresh.Reserve<float, Gauge>(4);
        fresh.Reserve<Vector3, Gauge>(1);
        fresh.ReserveSequences(2);
        // The warm-up left Point at its end value, which would make the last assertion pass
        // without any movement.
        gauge.Point = Vector3.Zero;

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayRound(fresh, gauge);
        // The second round needs the slots of the first again, so finished tweens must have
        // returned to the pool.
        PlayRound(fresh, gauge);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0f, gauge.Level);
        Assert.Equal(Vector3.One, gauge.Point);
    }
}
