/*
 * Plays the three-step tap-green dunk through DunkRig, with taps placed by the position of the
 * moving arrow. One test follows three good taps to the win and into the next level, another does
 * the same for a bad tap, and the rest cover waiting and the zone widths. A step has to be awaited
 * before it is tapped, because the bar first shows with its arrow parked. The bot is switched back
 * on at the end of the long tests to get through the win screen.
 */
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Minigames;

/// <summary>The tap-green dunk on the real scene, played with taps on its popup.</summary>
[Collection(GameSceneCollection.NAME)]
public class TapGreenMinigameTests
{
    private const int LEVEL = 3;

    [Fact]
    public void ThreeGoodTaps_AddFourToTheStreak_ShatterTheGlass_ScoreTheDroppedBallAsTheLevelsLastGoal_AndTheNextLevelStandsTheCharacterOnItsSpot()
    {
        using var dunk = new DunkRig(LEVEL, JumpDunkManager.MINIGAME_TAP_GREEN);
        var player = dunk.Rig.Player;
        var streak = player.PerfectHitStreak;
        var score = player.Score;
        var lastField = player.CurrentField;
        // The value -1 cannot be a real streak, so a handler that never ran would fail the check
        // below.
        var streakAtResult = -1;
        // The streak is read at the moment of the event, before the game can go on and change it.
        dunk.Manager.MinigameFinished += _ => streakAtResult = player.PerfectHitStreak;
        var character = dunk.Character.Transform;
        // The pose is taken before the leap, to be compared once the next level has started.
        var standing = (character.LocalPosition, character.LocalRotation);
        dunk.Leap();

        for (var step = 0; step < TapGreenMinigameController.MINIGAME_STEPS; step++)
        {
            dunk.TapInZone(step);
            // Each good tap adds one, and the result adds the fourth: from a streak of 0 the taps
            // give 1, 2 and 3, and the result finds 4.
            Assert.Equal(streak + step + 1, player.PerfectHitStreak);
        }

        Assert.True(dunk.RunUntil(() => dunk.Results.Count > 0, 5f), "no result after three good taps");
        Assert.True(dunk.Results[0].Success);
        Assert.Equal(streak + 4, streakAtResult);
        Assert.False(dunk.Popup.IsShown);
        Assert.NotNull(dunk.Rig.Objects.World.RingBase.GetComponent<BasketView>()!.LastInstance);

        Assert.True(dunk.RunUntil(() => player.CurrentLevel == LEVEL + 1, 10f), "the dropped ball never won the level");
        Assert.True(player.Score > score, "the dunk scored nothing");
        // lastField was read before the leap, while CurrentField still pointed at the field being
        // dunked on.
        Assert.Equal(LevelBarGrade.Star, dunk.Rig.Screens.GameplayPanel.LevelBar.Slots[lastField].Grade);
        Assert.Single(dunk.Results);
        // The character must still be away from its spot here, or the final comparison would pass
        // without anything having been put back.
        Assert.NotEqual(standing.LocalPosition, character.LocalPosition);

        dunk.Bot.Enabled = true;
        // The win screen's tap may land on the league board, which plays out before the next level starts.
        Assert.True(dunk.RunUntil(() => dunk.Bot.WinScreenTaps > 0 && dunk.Rig.Screens.IsShowStartPanels, 60f), "the next level never began");
        Assert.Equal(standing, (character.LocalPosition, character.LocalRotation));
    }

    /// <summary>
    /// These are a tap with the arrow exactly on the zone's border, one 40 units beyond the border,
    /// and one before the arrow has started.
    /// </summary>
    public static TheoryData<string> Failures => new() { "edge", "outside", "early" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void BadTap_ResetsTheStreak_TumblesTheCharacterTwoSecondsLater_WinsTheLevel_AndTheNextLevelStandsItUpAgain(string tap)
    {
        using var dunk = new DunkRig(LEVEL, JumpDunkManager.MINIGAME_TAP_GREEN);
        var player = dunk.Rig.Player;
        var lives = dunk.Rig.Game.lives;
        var character = dunk.Character;
        var standing = (character.Transform.LocalPosition, character.Transform.LocalRotation);
        dunk.Leap();
        // A good first tap raises the streak above zero, so the reset after the bad tap can be
        // seen.
        dunk.TapInZone(0);
        dunk.AwaitBar(1);
        var edge = dunk.TapGreen.Positions[1];
        switch (tap)
        {
            // The border itself counts as a miss. Positions holds half the zone's width, so the
            // left border is at minus that value.
            case "edge":
                dunk.TapWithArrowAt(-edge);
                break;
            case "outside":
                dunk.TapWithArrowAt(edge + 40f);
                break;
            // AwaitBar returned with the arrow still parked, so tapping at once comes too early.
            default:
                dunk.Tap();
                break;
        }

        // Tap runs two frames and the verdict may fall in the first, so the wait measured from
        // here can be slightly shorter than FAILURE_SECONDS.
        var judged = dunk.Time;
        Assert.Equal(0, player.PerfectHitStreak);
        Assert.True(dunk.TapGreen.SceneObject.Transform.Find("Indicator/FailureSign")!.SceneObject.ActiveSelf);
        Assert.True(dunk.RunUntil(() => dunk.Results.Count > 0, 5f), "the failure never came");
        Assert.False(dunk.Results[0].Success);
        Assert.InRange(dunk.Results[0].Time - judged, TapGreenMinigameController.FAILURE_SECONDS - 0.05f, TapGreenMinigameController.FAILURE_SECONDS + 0.1f);
        // The character gets a rigid body for the tumble and its collider is switched off. The end
        // of the test waits for that body to be gone and expects the collider to be on again.
        Assert.NotNull(character.SceneObject.GetComponent<RigidBody>());
        Assert.False(character.GetComponentInChildren<Collider>()!.Enabled);
        Assert.True(dunk.RunUntil(() => player.CurrentLevel == LEVEL + 1, 2f), "the failed dunk did not complete the level");
        // A failed dunk still completes the level and costs no life.
        Assert.Equal(lives, dunk.Rig.Game.lives);

        dunk.Bot.Enabled = true;
        Assert.True(dunk.RunUntil(() => dunk.Bot.WinScreenTaps > 0 && character.SceneObject.GetComponent<RigidBody>() == null, 60f), "the next level never began");
        Assert.Equal(standing, (character.Transform.LocalPosition, character.Transform.LocalRotation));
        Assert.True(character.GetComponentInChildren<Collider>()!.Enabled);
    }

    [Fact]
    public void WithoutATap_TheBarKeepsWaiting_WithItsArrowMoving()
    {
        using var dunk = new DunkRig(LEVEL, JumpDunkManager.MINIGAME_TAP_GREEN);
        dunk.Leap();
        dunk.AwaitBar(0);
        dunk.Run(12f);

        Assert.Empty(dunk.Results);
        Assert.True(dunk.Popup.IsShown);
        Assert.True(dunk.TapGreen.IsArrowMoving);
        // IsArrowMoving is only a flag, so the position is compared across one frame to show real
        // movement.
        var before = dunk.TapGreen.ArrowX;
        dunk.Step();
        Assert.NotEqual(before, dunk.TapGreen.ArrowX);
    }

    /// <summary>
    /// A share covers both sides of the centre, so the half width is half of it: 0.8 at level 3
    /// reaches 0.4 of the track each way, and 0.3 at level 5 reaches 0.15.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0.8f, 0.7f, 0.6f })]
    [InlineData(5, new[] { 0.7f, 0.5f, 0.3f })]
    public void GreenZones_TakeTheirShareOfTheTrack_ByLevel(int level, float[] shares)
    {
        using var dunk = new DunkRig(level, JumpDunkManager.MINIGAME_TAP_GREEN);
        dunk.Leap();
        dunk.AwaitBar(0);
        dunk.Run(0.5f);

        for (var step = 0; step < shares.Length; step++)
        {
            Assert.Equal(JumpDunkPopupBuilder.TRACK_WIDTH * shares[step] * 0.5f, dunk.TapGreen.Positions[step], 3);
        }

        // The zone as drawn is measured half a second after the bar shows, and compared to one
        // decimal place where the stored positions get three.
        Assert.Equal(JumpDunkPopupBuilder.TRACK_WIDTH * shares[0] * 0.5f, dunk.TapGreen.ShownZoneHalfWidth, 1);
    }
}
