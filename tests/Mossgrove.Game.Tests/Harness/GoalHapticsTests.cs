/*
 * Calls GotGoal directly after setting vibration, streak and rim touches, then reads the pulses
 * back from the log. The shake comes first and grows with the streak before the goal: light at 0,
 * medium at 1, heavy from 2. The goal's own pulse follows, heavy for a perfect goal and medium
 * otherwise; one rim touch still counts as perfect, two do not.
 */
using Mossgrove.Game.Tests.UI;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Harness;

/// <summary>The pulses of a goal on the game with its screens: the goal's own always, the perfect-goal shake only with vibration on.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class GoalHapticsTests
{
    private const int COMMON_LEVEL = 5;

    [Theory]
    [InlineData(true, 0, 2, new[] { "medium" })]
    [InlineData(false, 0, 2, new[] { "medium" })]
    [InlineData(false, 4, 2, new[] { "medium" })]
    [InlineData(true, 0, 0, new[] { "light", "heavy" })]
    [InlineData(true, 1, 1, new[] { "medium", "heavy" })]
    [InlineData(true, 2, 0, new[] { "heavy", "heavy" })]
    [InlineData(true, 9, 0, new[] { "heavy", "heavy" })]
    [InlineData(false, 0, 0, new[] { "heavy" })]
    [InlineData(false, 2, 0, new[] { "heavy" })]
    public void Goal_PulsesForItself_AndShakesOnlyWithVibrationOn(bool vibrate, int streakBefore, int rimTouches, string[] expected)
    {
        using var rig = new ScreensGameRig(COMMON_LEVEL);
        // The button toggles the setting, so it is pressed only when the value differs.
        if (rig.Player.Vibrate != vibrate)
        {
            rig.Screens.OnVibroButtonClick();
        }

        rig.Player.PerfectHitStreak = streakBefore;
        for (var i = 0; i < rimTouches; i++)
        {
            rig.Game.TouchRing();
        }

        // Switched on after the setup, so pulses from the button or the rim touches are not
        // logged. The flag is static and must be cleared even when an assertion fails.
        Haptics.LogPulses = true;
        try
        {
            using var log = new LogCapture();
            rig.Game.GotGoal();

            var pulses = log.Messages(LogLevel.Information).Where(static m => m.StartsWith("Haptic: ", StringComparison.Ordinal));
            Assert.Equal(expected.Select(static strength => $"Haptic: {strength} impact"), pulses);
        }
        finally
        {
            Haptics.LogPulses = false;
        }
    }
}
