/*
 * Plays groups of game sounds through the real SoundManager on a SilentSoundCard, whose voices
 * never finish by themselves. Setup opens the device, resets the process statics and creates the
 * manager, then runs both benchmark bodies repeatedly so that measuring starts with voices already
 * in use. Cleanup closes the shared device.
 */
using BenchmarkDotNet.Attributes;
using Mossgrove.Game.Data;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Bench;

/// <summary>The sounds of play on a sound device whose voices are all busy: a shot's impacts, clicks and gems, each with the frame that follows.</summary>
[MemoryDiagnoser]
public class SoundManagerBenchmark
{
    private const float FRAME = 1f / 60f;

    private Scene _scene = null!;
    private SoundManager _sound = null!;

    [GlobalSetup]
    public void Setup()
    {
        AudioDevice.Open(new SilentSoundCard());
        ProcessStatics.ResetAll();
        _scene = new Scene();
        var player = new Player(PreferenceStore.InMemory()) { Sound = true, Music = true };
        // The fixed seed gives the manager the same random sequence in each process.
        _sound = SoundManager.Create(_scene, SoundLibrary.FromResources(), () => player, new Random(1));
        _sound.PlayMusic();
        for (var i = 0; i < 20; i++)
        {
            ShotSounds();
            ClicksAndGems();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => AudioDevice.Close();

    [Benchmark]
    public void ShotSounds()
    {
        _sound.PlayShot(2);
        _sound.PlayBoardHit();
        _sound.PlayHoopHit();
        _sound.PlayBallHit(3);
        _sound.PlayFloorHit();
        // The step is part of the measurement, so the figure covers the plays and one scene frame.
        _scene.Step(FRAME);
    }

    [Benchmark]
    public void ClicksAndGems()
    {
        _sound.PlayUiClick();
        _sound.PlayGemHit();
        _sound.PlayWin();
        _scene.Step(FRAME);
    }
}
