/*
 * Opens the league cup popup, taps its share panel and compares the text that reaches an in-memory
 * clipboard with the expected message. The store link comes from the static remote settings, so
 * they are reset before and after each case.
 */
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Input;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Sharing the cup on the desktop puts the message and the store link on the clipboard and says so.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class LeagueCupShareTests : IDisposable
{
    public LeagueCupShareTests() => GameSettingsProvider.Reset();

    /// <summary>
    /// The first link ends in a space that the expected text lacks, so the link has to be trimmed
    /// before it is copied.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store ", "I pass the new league!\nTry beat my record!\nhttps://example.org/store")]
    [InlineData("", "I pass the new league!\nTry beat my record!")]
    public void Share_CopiesTheMessageAndLink_AndShowsTheToast(string link, string expected)
    {
        GameSettingsProvider.RemoteConfig.AndroidAppURL = link;
        var rig = new ScreensRig();
        var clipboard = new MemoryClipboard();
        // Hands the UI a clipboard held in memory, which lets the test read the copied text back.
        rig.Scene.AddSystem(new UiKeyboardSystem(rig.Input, clipboard: clipboard));
        rig.Flow.LeaguesProgress.UnlockNextLeague();
        rig.Screens.SetLeagueCupPopupActive(true);
        // Gives the popup three seconds to settle before the tap.
        rig.Run(3f);

        rig.Tap(rig.Screens.LeagueCupPopup.Widgets.SharePanel);

        Assert.Equal(expected, clipboard.Text);
        var toast = rig.Screens.NotificationPanel;
        Assert.True(toast.SceneObject.ActiveSelf);
        Assert.Equal("Copied to the clipboard", toast.Message.Value);
        Assert.True(rig.Screens.LeagueCupPopup.IsShown);
    }

    public void Dispose() => GameSettingsProvider.Reset();
}
