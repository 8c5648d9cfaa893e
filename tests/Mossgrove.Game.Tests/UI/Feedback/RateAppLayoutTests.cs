/*
 * Checks the rating prompt: when it opens, how its stars and close button animate, and where a
 * submitted rating leads. Tests open it through RateUsManager or directly on the screens, then
 * advance time with the rig. Whether it is open and the current rate are static, so the process
 * statics are reset before each test.
 */
using Mossgrove.Game.Data;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI.Feedback;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.UI.Feedback;

public sealed class RateAppLayoutTests : FreshSettings
{
    public RateAppLayoutTests() => ProcessStatics.ResetAll();

    [Fact]
    public void Prompt_OpensOnEnteringItsLevelOnce_EvenAcrossRestarts()
    {
        Remote.ShowRateAtLevel = 5;
        using var data = new TempDataDirectory();
        var rig = new ScreensRig();
        // The review data lives in a store on disk, so opening the same path again below plays the
        // part of a restart.
        var manager = new RateUsManager(new ReviewData(PreferenceStore.Open(data.Path)), () => rig.Flow.Player, rig.Screens);

        rig.Flow.Player.CurrentLevel = 3;
        manager.TryShowRateUsDialog();
        Assert.False(RateAppLayout.IsOpen);

        // CurrentLevel counts from zero, so the setting of 5 is met at 4 and not yet at 3.
        rig.Flow.Player.CurrentLevel = 4;
        manager.TryShowRateUsDialog();
        Assert.True(RateAppLayout.IsOpen);
        rig.Screens.RateAppLayout.Hide();
        rig.Run(1f);
        // The level is still the right one, so only the stored record keeps the prompt shut.
        manager.TryShowRateUsDialog();
        Assert.False(RateAppLayout.IsOpen);

        var restarted = new RateUsManager(new ReviewData(PreferenceStore.Open(data.Path)), () => rig.Flow.Player, rig.Screens);
        restarted.TryShowRateUsDialog();
        Assert.False(RateAppLayout.IsOpen);
    }

    [Fact]
    public void Stars_LightUpToTheTappedOne_AndGoOutAboveALowerTap()
    {
        var rig = OpenPrompt();
        var layout = rig.Screens.RateAppLayout;
        Assert.False(layout.SubmitButton.Interactable);

        // Star names count from zero: tapping Star4 lights all five, and Star2 leaves three lit.
        rig.Tap(rig.Find("ScreensCanvas/RateAppLayout/Card/Stars/Star4"));
        rig.Run(RateAppLayout.STAR_DELAY + RateAppLayout.STAR_DURATION + 0.05f);
        Assert.True(layout.SubmitButton.Interactable);
        Assert.All(layout.GoldStars, static s => Assert.Equal(1f, s.Transform.LocalScale.X, 3));

        rig.Tap(rig.Find("ScreensCanvas/RateAppLayout/Card/Stars/Star2"));
        rig.Run(RateAppLayout.STAR_DELAY * 0.5f);
        // Halfway through the delay the upper star is still at full size, so going out waits just
        // as lighting up does.
        Assert.Equal(1f, layout.GoldStars[4].Transform.LocalScale.X, 3);
        rig.Run(RateAppLayout.STAR_DELAY + RateAppLayout.STAR_DURATION);

        // Rounding lets finished animations compare as exact values; both size and opacity must
        // reach zero.
        Assert.Equal([1f, 1f, 1f, 0f, 0f], layout.GoldStars.Select(static s => MathF.Round(s.Transform.LocalScale.X, 3)));
        Assert.Equal([1f, 1f, 1f, 0f, 0f], layout.GoldStars.Select(static s => MathF.Round(s.Tint.A, 3)));
        Assert.Equal(2, RateAppLayout.CurrentRate);
    }

    [Fact]
    public void CloseButton_GrowsInOnlyLate()
    {
        var rig = new ScreensRig();
        rig.Screens.ShowRateAppPoppup();
        var close = rig.Screens.RateAppLayout.CloseButton.Transform;

        // Just before its time the button has no size at all; the next 1.2 seconds cover the
        // remaining wait and the growth.
        rig.Run(RateAppLayout.CLOSE_BUTTON_TIME - 0.1f);
        Assert.Equal(0f, close.LocalScale.X);
        rig.Run(1.2f);
        Assert.Equal(1f, close.LocalScale.X, 3);

        rig.Tap(close.SceneObject);
        Assert.False(RateAppLayout.IsOpen);
    }

    /// <summary>
    /// Stars 0 to 2, meaning one to three stars, open the feedback form and no page; 3 and 4 open
    /// the store page once.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void Submit_LowRatingsOpenTheForm_OthersTheStorePage(int star, bool opensForm)
    {
        var launcher = new RecordingLauncher();
        // The launcher is static, so the old one is kept and put back even when an assertion
        // fails; otherwise later tests would use this recorder.
        var previous = UrlOpener.Launcher;
        UrlOpener.Launcher = launcher;
        try
        {
            var rig = OpenPrompt();
            rig.Tap(rig.Find($"ScreensCanvas/RateAppLayout/Card/Stars/Star{star}"));
            rig.Tap(rig.Screens.RateAppLayout.SubmitButton.SceneObject);

            Assert.False(RateAppLayout.IsOpen);
            Assert.Equal(opensForm, SendFeedbackLayout.IsOpen);
            Assert.Equal(opensForm ? [] : [Remote.AndroidAppURL!], launcher.Opened);
            Assert.Equal(opensForm ? 0 : 1, launcher.Opened.Count);
        }
        finally
        {
            UrlOpener.Launcher = previous;
            ProcessStatics.ResetAll();
        }
    }

    private static ScreensRig OpenPrompt()
    {
        var rig = new ScreensRig();
        rig.Screens.ShowRateAppPoppup();
        rig.Run(BasePopupTime);
        return rig;
    }

    /// <summary>
    /// Covers the wait and the fade-in, plus a small margin for whole frames.
    /// </summary>
    private const float BasePopupTime = Game.UI.BasePopup.SHOW_WAIT + Game.UI.BasePopup.FADE_DURATION + 0.05f;
}
