/*
 * Runs the whole game scene against a recording audio device to show that game events reach the
 * sound manager and come out as clips or streams. The device is process-wide, so the constructor
 * opens it before a test builds its rig, and Dispose closes it after the rig has gone.
 */
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Audio;
using Mossgrove.Platform.Tests.Audio;

namespace Mossgrove.Game.Tests.UI.Sound;

/// <summary>The game as it is played sounds through the sound manager: music from the start, a click after a button, the goal's sound.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class PlayedGameSoundTests : IDisposable
{
    private const int COMMON_LEVEL = 5;

    private readonly RecordingAudioBackend _device = new();

    public PlayedGameSoundTests() => AudioDevice.Open(_device);

    public void Dispose() => AudioDevice.Close();

    [Fact]
    public void PlayedGame_StartsTheMusic_ClicksAfterAButton_AndSoundsTheGoal()
    {
        using var rig = new ScreensGameRig(COMMON_LEVEL, adNetwork: new DesktopAdNetworkSettings());

        Assert.Same(SoundManager.Instance, rig.Game.Sound);
        Assert.True(Assert.Single(_device.Streams).Playing);

        rig.Screens.OnSettingsButtonClick();
        // The goal here comes out as hitX2, the clip the manager uses for a perfect streak of 1.
        // It sounds alongside the click, not in place of it.
        rig.Game.GotGoal();

        Assert.Contains(_device.Sounding, static v => v.Clip == "Sounds/click.wav");
        Assert.Contains(_device.Sounding, static v => v.Clip == "Sounds/hitX2.wav");
    }

    [Fact]
    public void MusicButton_PausesTheTrack_AndResumesIt()
    {
        using var rig = new ScreensGameRig(COMMON_LEVEL, adNetwork: new DesktopAdNetworkSettings());
        var stream = Assert.Single(_device.Streams);

        rig.Screens.OnMusicButtonClick();
        Assert.False(rig.Player.Music);
        Assert.True(stream.Paused);

        rig.Screens.OnMusicButtonClick();
        Assert.True(stream.Playing);
        // Still one stream after both presses: resuming continues the paused track instead of
        // opening another.
        Assert.Single(_device.Streams);
    }
}
