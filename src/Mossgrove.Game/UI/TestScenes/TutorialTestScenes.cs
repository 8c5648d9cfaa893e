/*
 * Stages the tutorial, rating, feedback and debug screens through ScreenTestScene. The shot
 * tutorials differ only in the mechanic written to the static settings before the screens are
 * built; the other scenes leave the prepare step empty and do their work on the finished screens.
 * Point and ShowFeedback hold the steps shared by the two pointer scenes and the two feedback
 * scenes.
 */
using Mossgrove.Game.Content;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI.Debug;
using Mossgrove.Game.UI.Tutorial;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>The shot tutorial of each mechanic, the guided steps' pointer, the rating prompt, the feedback form and the debug menu, as test scenes.</summary>
public sealed class TutorialTestScenes : ITestSceneSet
{
    /// <summary>
    /// Seconds from the show step to the star animation; with SHOW_AFTER at 0.05 the stars start
    /// about 2.05 seconds after the build.
    /// </summary>
    public const float STARS_AFTER = 2f;

    public IEnumerable<ITestScene> Scenes =>
    [
        ShotTutorial("shot-tutorial-aim-and-fire", InputModule.AIM_AND_FIRE),
        ShotTutorial("shot-tutorial-flick", InputModule.FLICK),
        ShotTutorial("shot-tutorial-hybrid", InputModule.HYBRID),
        ShotTutorial("shot-tutorial-last-throw", InputModule.LAST_THROW),
        new ScreenTestScene("guided-ball-step", static _ => { }, static (screens, _) => Point(screens, new GuidedStepShops(screens).BallShopButton)),
        new ScreenTestScene("guided-character-step", static _ => { }, static (screens, _) => Point(screens, new GuidedStepShops(screens).CharacterShopButton)),
        new ScreenTestScene("rate-prompt", static _ => { }, static (screens, _) =>
        {
            screens.ShowRateAppPoppup();
            screens.Invoke(() => screens.RateAppLayout.AnimateStars(3), STARS_AFTER);
        }),
        new ScreenTestScene("feedback-form", static _ => { }, static (screens, _) => ShowFeedback(screens, "player@mossgrove.com", "The")),
        new ScreenTestScene("feedback-sent", static _ => { }, static (screens, _) =>
            ShowFeedback(screens, "player@mossgrove.com", "Level 12 is great, but the hoop hides behind the tree.")),
        new ScreenTestScene("debug-menu", static _ => { }, static (screens, _) =>
            DebugMenuBuilder.Build(screens.SceneObject, screens.Context, new SceneRebuildReloader(screens.Scene)).SetMenuActive()),
    ];

    private static ScreenTestScene ShotTutorial(string name, int mechanic) =>
        new(name, _ =>
        {
            // Reset comes first so that the mechanic is written on top of the reset settings; in
            // the other order Reset could discard it.
            GameSettingsProvider.Reset();
            GameSettingsProvider.RemoteConfig.ShotMechanicType = mechanic;
        }, static (screens, _) => screens.TutorialPanel.Show(flipX: false, failed: false));

    /// <summary>The pointer as a guided step begins: the game blocked and the arrow over the one button it lets through.</summary>
    private static void Point(UIManager screens, Platform.UI.Button button)
    {
        screens.GuidedSteps.GameplayBlocker.SetActive(true);
        screens.TutorialPopup.SetActive(true);
        // The callback is empty, so a press on the button leads to no claim; GuidedShopStep passes
        // OnShopNavigation at this point to move on.
        screens.TutorialPopup.FocusOn(button, static () => { });
    }

    /// <summary>
    /// Fills in the form and submits it for both feedback scenes, which differ only in the message
    /// they pass.
    /// </summary>
    private static void ShowFeedback(UIManager screens, string email, string message)
    {
        // Replaced before the popup opens and the form is submitted, so the in-memory feedback is
        // already in the context for both.
        screens.Context.Feedback = new KeptInMemoryFeedback();
        var form = screens.SendFeedbackLayout;
        screens.ShowSendFeedbackPopup();
        form.Widgets.EmailField.Value = email;
        form.Widgets.MessageField.Value = message;
        form.OnSubmitButtonClick();
    }
}
