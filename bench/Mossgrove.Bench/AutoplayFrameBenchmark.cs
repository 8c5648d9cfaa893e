using BenchmarkDotNet.Attributes;
using Mossgrove.Game;
using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Bench;

/// <summary>One frame of steady play: the whole game scene with the bot throwing, field after field, silent or sounding on a sound card.</summary>
[MemoryDiagnoser]
public class AutoplayFrameBenchmark
{
    private HeadlessGame _game = null!;
    private string _dataDirectory = null!;
    private GameEdges _edges = null!;

    [Params(false, true)]
    public bool SoundCard { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (SoundCard)
        {
            AudioDevice.Open(new SilentSoundCard());
        }

        // The edges write their event files as in play, in a directory of the benchmark's own.
        _dataDirectory = Directory.CreateTempSubdirectory("mossgrove-bench-").FullName;
        var time = TimeProvider.System;
        _edges = GameEdges.ForGame(_dataDirectory, GameLaunch.StartSdk(VelkorStart.ForGame(_dataDirectory, time)), time);
        _game = HeadlessGame.OpenFresh(PreferenceStore.InMemory(), _edges, 0);
        for (var i = 0; i < 600; i++)
        {
            _game.Step();
        }

        // Steady play has heard every clip often: a clip's voices are made as its plays first overlap.
        if (SoundManager.Instance is { } sound)
        {
            foreach (var (name, _) in SoundLibrary.EffectTable())
            {
                for (var i = 0; i < VoicePool.MAX_VOICES; i++)
                {
                    sound.PlayAlways(sound.Clips.Effect(name));
                }
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        _edges.Sdk.Debug.Dispose();
        AudioDevice.Close();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    [Benchmark]
    public void SteadyPlayFrame() => _game.Step();
}
