/*
 * Calls the UIManager click handlers one by one and checks that each asks for the click sound
 * exactly once and last. The handlers sit in a table keyed by method name, which feeds the theory
 * its rows. A reflection test compares the table with UIManager itself, so a new handler cannot be
 * left out unnoticed.
 */
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI.Sound;

/// <summary>Every button of the screen manager ends with the click sound, after its action.</summary>
public sealed class ScreenButtonClickTests : FreshSettings
{
    /// <summary>
    /// Built on access, not in a static initialiser, so the dictionary declared below it is already
    /// filled by then. Only the names are passed as theory data, and the test looks the delegate up
    /// again.
    /// </summary>
    public static TheoryData<string> Handlers => new(ButtonHandlers.Keys);

    /// <summary>
    /// Handlers that take arguments get a workable one here: true for the leaderboard, and for the
    /// volume handler the first VolumeButton under the gameplay panel, inactive ones included.
    /// </summary>
    private static readonly Dictionary<string, Action<UIManager>> ButtonHandlers = new()
    {
        [nameof(UIManager.LevelPassedPlayNextLevelButtonClick)] = static s => s.LevelPassedPlayNextLevelButtonClick(),
        [nameof(UIManager.OnLevelPassedAdsWatchButtonClick)] = static s => s.OnLevelPassedAdsWatchButtonClick(),
        [nameof(UIManager.OnLastChanceWatchAdsClick)] = static s => s.OnLastChanceWatchAdsClick(),
        [nameof(UIManager.OnNoThanksClick)] = static s => s.OnNoThanksClick(),
        [nameof(UIManager.OnLoseButtonClick)] = static s => s.OnLoseButtonClick(),
        [nameof(UIManager.FailureWatchAdsButtonClick)] = static s => s.FailureWatchAdsButtonClick(),
        [nameof(UIManager.OnClickSkipLevel)] = static s => s.OnClickSkipLevel(),
        [nameof(UIManager.OnClickResetButton)] = static s => s.OnClickResetButton(),
        [nameof(UIManager.OnSettingsButtonClick)] = static s => s.OnSettingsButtonClick(),
        [nameof(UIManager.OnVibroButtonClick)] = static s => s.OnVibroButtonClick(),
        [nameof(UIManager.OnSoundButtonClick)] = static s => s.OnSoundButtonClick(),
        [nameof(UIManager.OnMusicButtonClick)] = static s => s.OnMusicButtonClick(),
        [nameof(UIManager.OnPolicyButtonClick)] = static s => s.OnPolicyButtonClick(),
        [nameof(UIManager.OnLanguageButtonClick)] = static s => s.OnLanguageButtonClick(),
        [nameof(UIManager.OnFeedbackButtonClick)] = static s => s.OnFeedbackButtonClick(),
        [nameof(UIManager.OnLeaderboardButtonClick)] = static s => s.OnLeaderboardButtonClick(true),
        [nameof(UIManager.OnRateAppButtonClick)] = static s => s.OnRateAppButtonClick(),
        [nameof(UIManager.OnBallShopButtonClick)] = static s => s.OnBallShopButtonClick(),
        [nameof(UIManager.OnCharacterShopButtonClick)] = static s => s.OnCharacterShopButtonClick(),
        [nameof(UIManager.OnBuyBallClick)] = static s => s.OnBuyBallClick(),
        [nameof(UIManager.OnVolumeButtonClick)] = static s => s.OnVolumeButtonClick(s.GameplayPanel.SceneObject.GetComponentsInChildren<VolumeButton>(includeInactive: true)[0]),
    };

    [Theory]
    [MemberData(nameof(Handlers))]
    public void Button_EndsWithOneClick(string handler)
    {
        // The launcher is static and shared by the process. It is replaced so that a handler
        // opening a link reaches the recorder, and put back in the finally block even when an
        // assertion fails.
        var previousLauncher = UrlOpener.Launcher;
        UrlOpener.Launcher = new RecordingLauncher();
        try
        {
            var rig = new ScreensRig();
            // Drops whatever was requested while the rig was starting, so the checks see only the
            // handler's own sounds.
            rig.Sound.Calls.Clear();

            ButtonHandlers[handler](rig.Screens);

            Assert.Equal(nameof(RecordingSoundEffects.PlayUiClick), rig.Sound.Calls[^1]);
            Assert.Single(rig.Sound.Calls, static c => c == nameof(RecordingSoundEffects.PlayUiClick));
            if (handler == nameof(UIManager.OnMusicButtonClick))
            {
                // The music button is held to the full list: the music call comes first, then the
                // click, with nothing else between or around them.
                Assert.Equal([nameof(RecordingSoundEffects.PlayMusic), nameof(RecordingSoundEffects.PlayUiClick)], rig.Sound.Calls);
            }
        }
        finally
        {
            UrlOpener.Launcher = previousLauncher;
        }
    }

    [Fact]
    public void Table_CoversEveryButtonHandler()
    {
        // Covers public methods declared on UIManager itself whose name contains "Click";
        // inherited ones are filtered out. An overload would appear twice here but only once among
        // the keys, so it too would fail the comparison.
        var handlers = typeof(UIManager).GetMethods()
            .Where(static m => m.DeclaringType == typeof(UIManager) && m.Name.Contains("Click", StringComparison.Ordinal))
            .Select(static m => m.Name);

        Assert.Equal(handlers.Order(StringComparer.Ordinal), ButtonHandlers.Keys.Order(StringComparer.Ordinal));
    }
}
