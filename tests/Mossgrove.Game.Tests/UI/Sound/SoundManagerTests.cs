/*
 * Tests the sound manager through SoundRig, which gives each test a fresh manager, player and
 * recording device. The main rule is that impacts share one priority channel, where a lower sound
 * cannot cut a higher one, while clicks, gems and the win sound overlap freely. Other tests cover
 * the clip chosen for a streak, the player's sound and music switches, and the single music track
 * of a run. Device and manager are process-wide, so each rig has to be disposed before the next is
 * built.
 */
using Mossgrove.Platform.Services;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI.Sound;

namespace Mossgrove.Game.Tests.UI.Sound;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which the shared audio
/// device and manager instance need.
/// </summary>
[Collection(GameSceneCollection.NAME)]
public sealed class SoundManagerTests
{
    /// <summary>
    /// Calls in order, then what the impact channel sounds. "end" lets the sounding impact finish;
    /// "shot:N" and "goal:N" pass a perfect streak, "goal" is the plain goal sound.
    /// </summary>
    [Theory]
    [InlineData("goal floor", "hit")]
    [InlineData("goal board hoop obstacle head", "hit")]
    [InlineData("shot:0 board hoop", "ballThrow")]
    [InlineData("floor goal", "hit")]
    [InlineData("board hoop", "hitHoop")]
    [InlineData("hoop board obstacle", "hitObstacle")]
    [InlineData("shot:1 head", "hitHead")]
    [InlineData("head shot:3", "ballThrow4")]
    [InlineData("goal:3 goal", "hit")]
    [InlineData("goal:5 end floor", "hitFloor")]
    [InlineData("shot:0 end", null)]
    [InlineData("floor jump", "hitFloor")]
    [InlineData("jump", null)]
    [InlineData("click gem win", null)]
    public void PriorityChannel_LowerNeverCutsHigherWhileItSounds_EqualReplaces(string calls, string? expected)
    {
        // Two rows traced: in "shot:0 board hoop" the throw outranks both later impacts, so
        // ballThrow keeps sounding. In "head shot:3" the two rank equally, so the later one wins
        // and ballThrow4 is heard.
        using var rig = new SoundRig();

        foreach (var call in calls.Split(' '))
        {
            Play(rig, call);
        }

        Assert.Equal(expected, rig.PriorityChannel);
        // The manager's view is not enough: the device must agree that only this impact sounds and
        // that the replaced one was stopped. Clicks, gems and the win sound are left out because
        // they play outside the channel.
        var impactsSounding = rig.Sounding.Where(static name => name is not ("click" or "hitGem" or "win"));
        Assert.Equal(expected == null ? [] : [expected], impactsSounding);
    }

    /// <summary>
    /// Streaks 0 to 3 map to the four throws in turn. Anything outside that range, 4 and -1 alike,
    /// falls back to the first throw.
    /// </summary>
    [Theory]
    [InlineData(0, "ballThrow")]
    [InlineData(1, "ballThrow2")]
    [InlineData(2, "ballThrow3")]
    [InlineData(3, "ballThrow4")]
    [InlineData(4, "ballThrow")]
    [InlineData(20, "ballThrow")]
    [InlineData(-1, "ballThrow")]
    public void PlayShot_PicksTheThrowForTheStreak(int perfect, string expected)
    {
        using var rig = new SoundRig();

        rig.Manager.PlayShot(perfect);

        Assert.Equal([expected], rig.Sounding);
    }

    /// <summary>
    /// Streak 0 gives the plain hit and streak n gives hitX(n+1), up to hitX16 at 15. Larger
    /// streaks stay at hitX16, and a negative one lands there too, unlike the throws, which fall
    /// back to the first clip.
    /// </summary>
    [Theory]
    [InlineData(0, "hit")]
    [InlineData(1, "hitX2")]
    [InlineData(2, "hitX3")]
    [InlineData(7, "hitX8")]
    [InlineData(14, "hitX15")]
    [InlineData(15, "hitX16")]
    [InlineData(20, "hitX16")]
    [InlineData(-1, "hitX16")]
    public void PlayBallHit_PicksTheGoalSoundForTheStreak(int perfect, string expected)
    {
        using var rig = new SoundRig();

        rig.Manager.PlayBallHit(perfect);

        Assert.Equal([expected], rig.Sounding);
    }

    [Fact]
    public void Create_WhileOneIsLive_GivesThatOne()
    {
        using var rig = new SoundRig();

        // While a manager is live, Create hands it back and the new arguments have no effect,
        // including the differently seeded Random.
        Assert.Same(rig.Manager, SoundManager.Create(rig.Scene, SoundLibrary.FromResources(), () => rig.Player, new Random(2)));
        Assert.Same(rig.Manager, SoundManager.Instance);
    }

    [Fact]
    public void SameImpactTwice_RestartsItOnItsOneVoice()
    {
        using var rig = new SoundRig();

        rig.Manager.PlayBoardHit();
        rig.Manager.PlayBoardHit();

        // One voice with two plays means the clip was restarted; overlapping would show up as a
        // second voice. The leading slash in the suffix makes it match the whole file name.
        var voice = Assert.Single(rig.Device.Voices, v => v.Clip.EndsWith("/hitBoard.wav", StringComparison.Ordinal));
        Assert.Equal(2, voice.Plays);
        Assert.True(voice.Playing);
    }

    [Fact]
    public void AlwaysChannel_Overlaps_AndLeavesTheImpactAlone()
    {
        using var rig = new SoundRig();
        rig.Manager.PlayBallHit(2);

        rig.Manager.PlayUiClick();
        rig.Manager.PlayUiClick();
        rig.Manager.PlayGemHit();
        rig.Manager.PlayWin();

        // Sounding is sorted by name, so this is alphabetical order and not the order of the
        // calls. Two clicks appear because each got its own voice.
        Assert.Equal(["click", "click", "hitGem", "hitX3", "win"], rig.Sounding);
        Assert.Equal("hitX3", rig.PriorityChannel);
    }

    [Fact]
    public void SoundOff_SilencesClicksImpactsAndWin_WhileMusicFollowsItsOwnSwitch()
    {
        using var rig = new SoundRig();
        rig.Player.Sound = false;

        foreach (var call in new[] { "click", "gem", "win", "shot:2", "goal", "goal:20", "board", "hoop", "floor", "head", "obstacle" })
        {
            Play(rig, call);
        }

        // Music is requested with the sound switch still off, which shows that it depends only on
        // the music switch.
        rig.Manager.PlayMusic();

        Assert.Empty(rig.Sounding);
        Assert.True(rig.Manager.IsMusicPlaying);
    }

    [Fact]
    public void MusicOff_PausesTheTrack_AndOnResumesTheSameTrackWhereItStopped()
    {
        using var rig = new SoundRig();
        rig.Manager.PlayMusic();
        rig.Step(10);
        var track = rig.Manager.Music;
        var stream = Assert.Single(rig.Device.Streams);
        Assert.True(stream.Looping);

        rig.Player.Music = false;
        // PlayMusic also applies the switch: changing player.Music does nothing by itself until
        // this call, which pauses a running track when music is off and resumes it when on.
        rig.Manager.PlayMusic();
        var stoppedAt = rig.Manager.MusicPosition;
        rig.Step(10);

        Assert.True(rig.Manager.IsMusicPaused);
        // Ten more frames have run since the pause, so an equal position shows that the stream
        // really stood still.
        Assert.Equal(stoppedAt, stream.Played);
        Assert.True(stoppedAt > 0f);

        rig.Player.Music = true;
        rig.Manager.PlayMusic();
        rig.Step();

        Assert.Same(track, rig.Manager.Music);
        Assert.Single(rig.Device.Streams);
        Assert.True(rig.Manager.IsMusicPlaying);
        // Exactly one update past the stopping point, to four decimals: the track went on from
        // there and did not start over.
        Assert.Equal(stoppedAt + rig.Device.SecondsPerUpdate, rig.Manager.MusicPosition, 4);
    }

    [Fact]
    public void MusicOffFromTheStart_PlaysNothing_UntilSwitchedOn()
    {
        using var rig = new SoundRig();
        rig.Player.Music = false;

        rig.Manager.PlayMusic();

        // With music off from the start, no track is even picked and no stream is opened. The pick
        // waits for the first PlayMusic with the switch on.
        Assert.Null(rig.Manager.Music);
        Assert.Empty(rig.Device.Streams);

        rig.Player.Music = true;
        rig.Manager.PlayMusic();
        Assert.True(rig.Manager.IsMusicPlaying);
    }

    [Fact]
    public void Music_IsPickedOncePerRun_AndEveryTrackCanBeThePick()
    {
        var picks = new HashSet<string>();
        // Seeds 0 to 39 are fixed, so the outcome repeats from run to run. The rig is disposed at
        // the end of each pass, and each seed therefore gets a new manager and a new pick.
        for (var seed = 0; seed < 40; seed++)
        {
            using var rig = new SoundRig(seed);
            rig.Manager.PlayMusic();
            var first = rig.Manager.Music!;
            rig.Manager.PlayMusic();
            rig.Step();
            rig.Manager.PlayMusic();

            Assert.Same(first, rig.Manager.Music);
            Assert.Single(rig.Device.Streams);
            picks.Add(first.Name);
        }

        Assert.Equal(SoundLibrary.MusicNames.Order(StringComparer.Ordinal), picks.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void WithoutAPlayer_NothingPlays()
    {
        using var rig = new SoundRig();
        // Clears the live manager first. Otherwise Create would return the rig's own, which has a
        // player, and the null player would never be tried.
        ProcessStatics.ResetAll();
        var orphan = SoundManager.Create(rig.Scene, SoundLibrary.FromResources(), static () => null, new Random(1));

        orphan.PlayUiClick();
        orphan.PlayBallHit();
        orphan.PlayMusic();

        Assert.Empty(rig.Sounding);
        Assert.Empty(rig.Device.Streams);
    }

    /// <summary>
    /// Turns one word of a call script into a manager call; the number after a colon is the streak,
    /// and 0 is used when there is none.
    /// </summary>
    private static void Play(SoundRig rig, string call)
    {
        var manager = rig.Manager;
        var parts = call.Split(':');
        var streak = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        switch (parts[0])
        {
            case "shot": manager.PlayShot(streak); break;
            // The guard separates "goal:0", which passes a streak of 0, from plain "goal", which
            // uses the overload without one. It has to stand before the unguarded case.
            case "goal" when parts.Length > 1: manager.PlayBallHit(streak); break;
            case "goal": manager.PlayBallHit(); break;
            case "board": manager.PlayBoardHit(); break;
            case "hoop": manager.PlayHoopHit(); break;
            case "floor": manager.PlayFloorHit(); break;
            case "head": manager.PlayHeadHit(); break;
            case "obstacle": manager.PlayObstacleHit(); break;
            case "jump": manager.PlayJump(); break;
            case "click": manager.PlayUiClick(); break;
            case "gem": manager.PlayGemHit(); break;
            case "win": manager.PlayWin(); break;
            // Not a manager call: it ends the sounding impact on the device, after which a lower
            // sound may take the channel, as in "goal:5 end floor".
            case "end": rig.FinishPriorityClip(); break;
            // A misspelt word in the inline data fails loudly instead of being skipped.
            default: throw new ArgumentException($"unknown call {call}");
        }
    }
}
