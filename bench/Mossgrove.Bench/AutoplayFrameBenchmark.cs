using BenchmarkDotNet.Attributes;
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

    [Params(false, true)]
    public bool SoundCard { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (SoundCard)
        {
            AudioDevice.Open(new SilentSoundCard());
        }

        _game = HeadlessGame.OpenFresh(PreferenceStore.InMemory(), 0);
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
        AudioDevice.Close();
    }

    [Benchmark]
    public void SteadyPlayFrame() => _game.Step();
}
