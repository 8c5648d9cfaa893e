/*
 * Plays the tap-dunk through DunkRig, which brings the game to the last field and leaves the leap
 * and the taps to the test. The tests time the dunk with and without a tap, repeat it with other
 * characters, and watch the character after the result. Two events are kept apart: the minigame's
 * result arrives first, and the level is won later by the flight of the dropped ball. Times are in
 * game seconds, so frame lengths are scaled by the clock before they are compared.
 */
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Minigames;

/// <summary>The tap-dunk on the real scene: it always goes in, sooner with a tap.</summary>
[Collection(GameSceneCollection.NAME)]
public class TapDunkMinigameTests
{
    private const int LEVEL = 3;
    private const int SLOW_DOWN_FRAMES = 20;

    [Fact]
    public void WithoutATap_TheSlowDunkGoesInAfterItsLeapSlowDownAndHang_AndATapAfterwardsChangesNothing()
    {
        using var dunk = new DunkRig(LEVEL, JumpDunkManager.MINIGAME_TAP_DUNK);
        var start = dunk.Leap();
        Assert.True(dunk.Popup.IsShown);
        // Slowed and frozen are told apart in two steps: the speed must fall below 0.5 and still
        // be above zero.
        Assert.True(dunk.RunUntil(() => dunk.Manager.MinigameController.AnimationSpeed < 0.5f, 2f), "the dunk never slowed");
        Assert.True(dunk.Manager.MinigameController.AnimationSpeed > 0f, "the slow dunk froze instead of slowing");

        Assert.True(dunk.RunUntil(() => dunk.Results.Count > 0, 5f), "the slow dunk never finished");
        var frame = ScreensFrameSeconds(dunk);
        var expected = TapDunkMinigameController.LEAP_SECONDS + SLOW_DOWN_FRAMES * frame + TapDunkMinigameController.HANG_SECONDS;
        // The allowance is two frames either way, because events can only fall on frame
        // boundaries.
        Assert.InRange(dunk.Results[0].Time - start, expected - 2 * frame, expected + 2 * frame);
        Assert.True(dunk.Results[0].Success);
        Assert.False(dunk.Popup.IsShown);

        // The popup is already closed, so this tap must not produce a second result. The count is
        // checked after a second and again once the level is won.
        dunk.Tap();
        dunk.Run(1f);
        Assert.Single(dunk.Results);
        Assert.True(dunk.RunUntil(() => dunk.Rig.Player.CurrentLevel == LEVEL + 1, 10f), "the dunk never won the level");
        Assert.Single(dunk.Results);
    }

    [Fact]
    public void ATap_FinishesTheDunkAtFullSpeed_SoonerThanTheSlowDunk()
    {
        using var dunk = new DunkRig(LEVEL, JumpDunkManager.MINIGAME_TAP_DUNK);
        var start = dunk.Leap();
        // Waiting out the leap puts the tap in the slow part of the dunk, where it has something
        // to speed up.
        dunk.Run(TapDunkMinigameController.LEAP_SECONDS);
        dunk.Tap();
        Assert.Equal(1f, dunk.Manager.MinigameController.AnimationSpeed);

        Assert.True(dunk.RunUntil(() => dunk.Results.Count > 0, 5f), "the tapped dunk never finished");
        // This is the length of the untapped dunk from the test above, used as an upper bound.
        var slow = TapDunkMinigameController.LEAP_SECONDS + SLOW_DOWN_FRAMES * ScreensFrameSeconds(dunk) + TapDunkMinigameController.HANG_SECONDS;
        Assert.True(dunk.Results[0].Time - start < slow, $"the tapped dunk took {dunk.Results[0].Time - start} s");
        Assert.True(dunk.Results[0].Success);
        Assert.True(dunk.RunUntil(() => dunk.Rig.Player.CurrentLevel == LEVEL + 1, 10f), "the dunk never won the level");
    }

    /// <summary>
    /// Each league's character dunks the dropped ball in, and the ball's own flight wins the level,
    /// whoever plays it: at some characters' raised ring spots it lands on the ring's platform.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void TheDunk_WinsTheLevel_WithEachLeaguesCharacter(int character)
    {
        using var dunk = new DunkRig(LEVEL, JumpDunkManager.MINIGAME_TAP_DUNK, character);
        Assert.Equal(character, dunk.Rig.Player.CurrentCharacter);
        var goals = 0;
        // Counting landings shows that the ball itself scored, and only once; the level number
        // alone would not tell.
        dunk.Rig.Game.GetEvents().BallLanded += _ => goals++;
        // The capture opens after the rig is built, so warnings from the setup and the bot's play
        // are not counted.
        using var log = new LogCapture();
        dunk.Leap();
        Assert.True(dunk.RunUntil(() => dunk.Results.Count > 0, 5f), "the slow dunk never finished");
        Assert.True(dunk.RunUntil(() => dunk.Rig.Player.CurrentLevel == LEVEL + 1, 10f), "the dunk never won the level");

        Assert.True(goals == 1, $"the dropped ball scored {goals} goals");
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), message => message.StartsWith("Dunk", StringComparison.Ordinal));
    }

    /// <summary>The idle dribble, every ten seconds, used to pull the character off the ring while the win screen was up.</summary>
    [Fact]
    public void AfterTheDunk_TheCharacterHangsOnTheRing_PastTheIdleDribble()
    {
        using var dunk = new DunkRig(LEVEL, JumpDunkManager.MINIGAME_TAP_DUNK);
        dunk.Leap();
        Assert.True(dunk.RunUntil(() => dunk.Results.Count > 0, 5f), "the slow dunk never finished");
        // The interval is read from the game's own timer, so the watch below outlasts it by two
        // seconds even if the interval changes.
        var idleDribble = dunk.Rig.Game.driglingMoveIdleTimer.MaxTime;

        var end = dunk.Time + idleDribble + 2f;
        // The animation is checked on each frame, as a brief slip off the ring would be missed by
        // a single check at the end.
        while (dunk.Time < end)
        {
            dunk.Step();
            Assert.True(dunk.Character.GetCurrentStateInfo().IsName(CharacterAnimations.JUMP_DUNK), $"the character left the ring for {dunk.Character.GetCurrentStateInfo().Name}");
        }
    }

    /// <summary>
    /// Steps have a fixed length, but game time advances by that length times the time scale: at a
    /// scale of 0.5 a step counts for half.
    /// </summary>
    private static float ScreensFrameSeconds(DunkRig dunk) => UI.ScreensGameRig.FRAME * dunk.Rig.Scene.Clock.TimeScale;
}
