/*
 * Drives a TweenSystem directly, without a scene. Setup starts Count endless tweens over an array,
 * and both benchmarks step that same system, so the cost of starting a tween also includes
 * stepping the running ones.
 */
using BenchmarkDotNet.Attributes;
using Mossgrove.Platform.Time;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Bench;

/// <summary>One frame of many running tweens (should allocate nothing), and the cost of starting one from the pool.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private const float FRAME = 1f / 60f;

    private TweenSystem _system = null!;
    private float[] _values = null!;
    private float _churn;

    [Params(100, 1000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _system = new TweenSystem(new GameClock());
        _values = new float[Count];
        for (var i = 0; i < Count; i++)
        {
            // Each pair of lambdas needs its own copy: a for loop's variable is shared, so all
            // would otherwise use i at its final value, Count, which is past the array's end.
            var index = i;
            _system.To(() => _values[index], v => _values[index] = v, 10f, 1f + i % 7)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo);
        }
    }

    [Benchmark]
    public void StepRunningTweens() => _system.Step(FRAME, FRAME);

    [Benchmark]
    public void StartAndFinishPooledTween()
    {
        // With a duration of zero, the single step below is enough to finish it.
        _system.To(() => _churn, v => _churn = v, 1f, 0f);
        _system.Step(FRAME, FRAME);
    }
}
