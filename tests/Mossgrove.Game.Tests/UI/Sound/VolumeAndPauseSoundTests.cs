/*
 * Checks that volume levels and the game's pause reach the audio device through the sound manager.
 * Both tests use SoundRig and read the result from the recording device or the manager's music
 * position.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.UI.Sound;

/// <summary>The volume levels and the pause act on what the sound manager plays.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class VolumeAndPauseSoundTests
{
    [Fact]
    public void Levels_SetTheMasterTheEffectsAndTheMusic()
    {
        using var rig = new SoundRig();
        var levels = new VolumeLevels(PreferenceStore.InMemory());
        // Each step lowers a channel by a quarter from full: one for master gives 0.75, two for
        // music 0.5, three for effects 0.25. The counts differ so that swapped channels would
        // show.
        levels.Step(VolumeChannel.MASTER);
        levels.Step(VolumeChannel.MUSIC);
        levels.Step(VolumeChannel.MUSIC);
        for (var i = 0; i < 3; i++)
        {
            levels.Step(VolumeChannel.SOUND);
        }

        levels.ApplyTo(rig.Manager);
        rig.Manager.PlayUiClick();
        rig.Manager.PlayMusic();
        rig.Step();

        Assert.Equal(0.75f, rig.Device.MasterVolume);
        // The voice carries only its own 0.25, not 0.25 * 0.75, because the master level is set on
        // the device separately.
        Assert.Equal(0.25f, Assert.Single(rig.Device.Voices).Volume);
        Assert.Equal(0.5f, Assert.Single(rig.Device.Streams).Volume);
    }

    [Fact]
    public void Pause_HoldsTheMusicWhereItIs_AndResumingGoesOnFromThere()
    {
        using var rig = new SoundRig();
        var pause = new GamePause(rig.Scene.Clock, () => rig.Manager);
        rig.Manager.PlayMusic();
        rig.Step(10);

        pause.SetAway(true);
        var heldAt = rig.Manager.MusicPosition;
        // Thirty frames pass while the game is away; the position must not move during them, and
        // must grow again once it is back.
        rig.Step(30);
        Assert.True(rig.Manager.IsMusicPaused);
        Assert.Equal(heldAt, rig.Manager.MusicPosition);

        pause.SetAway(false);
        rig.Step(10);
        Assert.True(rig.Manager.IsMusicPlaying);
        Assert.True(rig.Manager.MusicPosition > heldAt);
    }
}
