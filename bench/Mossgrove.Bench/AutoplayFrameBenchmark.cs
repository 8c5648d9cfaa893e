using BenchmarkDotNet.Attributes;
using Mossgrove.Game.Autoplay;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Bench;

/// <summary>One frame of steady play: the whole game scene with the bot throwing, field after field.</summary>
[MemoryDiagnoser]
public class AutoplayFrameBenchmark
{
    private HeadlessGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = HeadlessGame.OpenFresh(PreferenceStore.InMemory(), 0);
        for (var i = 0; i < 600; i++)
        {
            _game.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void SteadyPlayFrame() => _game.Step();
}
