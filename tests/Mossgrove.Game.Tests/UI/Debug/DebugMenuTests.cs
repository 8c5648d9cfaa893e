/*
 * Checks that the debug menu exists only on request, that its actions change the player and ask
 * for a reload, and that its open state outlives a rebuild. That state is static, so
 * ProcessStatics is reset around each test but not between the two builds inside one.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI.Debug;
using Mossgrove.Game.UI.TestScenes;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI.Debug;

public sealed class DebugMenuTests : FreshSettings, IDisposable
{
    public DebugMenuTests() => ProcessStatics.ResetAll();

    [Fact]
    public void TheMenu_IsBuiltOnlyWhenAskedFor()
    {
        Assert.Null(new ScreensRig().Screens.DebugMenu);
        Assert.Null(new ScreensRig().Find("ScreensCanvas").Transform.Find("DebugMenu"));
    }

    [Fact]
    public void EachAction_SavesThenReloads_AndTheOpenMenuStaysOpenAcrossTheReload()
    {
        var (menu, flow, reloader) = Build();
        var player = flow.Player;
        player.BallsData = new BallsData([new BallData(3, false, false, BallUnlockType.GEMS, -1, null)]);
        Assert.False(menu.MenuPanel.ActiveSelf);
        menu.SetMenuActive();
        Assert.True(menu.MenuPanel.ActiveSelf);

        menu.NextLevel();
        menu.NextLevel();
        menu.PreviousLevel();
        player.CurrentLevel = 0;
        menu.PreviousLevel();
        menu.UnlockBalls();

        Assert.Equal(0, player.CurrentLevel);
        Assert.True(player.BallsData.Balls[0].Unlocked && player.BallsData.Balls[0].Discovered);
        // Each of the five actions asks for one reload, even PreviousLevel at level 0, where the
        // level stays put. Opening the menu asks for none.
        Assert.Equal(5, reloader.Requests);
        var (rebuilt, _, _) = Build();
        Assert.True(rebuilt.MenuPanel.ActiveSelf);
    }

    /// <summary>
    /// Hides the base method; because the class lists IDisposable again, the test runner's
    /// interface call lands here, and the base clean-up has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        ProcessStatics.ResetAll();
        base.Dispose();
    }

    private static (DebugMenu Menu, ScreenTestFlow Flow, RecordingSceneReloader Reloader) Build()
    {
        var rig = new ScreensRig();
        var reloader = new RecordingSceneReloader();
        var menu = DebugMenuBuilder.Build(rig.Find("ScreensCanvas"), rig.Context, reloader);
        menu.Init();
        return (menu, rig.Flow, reloader);
    }
}
