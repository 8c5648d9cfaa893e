/*
 * Checks that hiding a screen ends in the matching UIEventTrigger method, which switches the
 * screen's root off. A table pairs each event name with the screen and the call that shows or
 * hides it; the theory runs every row through a full show and hide. A reflection test compares the
 * table with the trigger's own methods, and a last test covers the show event that turns on the
 * showroom and its camera.
 */
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The screens' hide animations end in the screen manager's named events, which deactivate each screen's root.</summary>
public sealed class UIEventTriggerTests : FreshSettings
{
    /// <summary>
    /// Takes the UIManager as an argument rather than holding a screen, since the table is static
    /// while each test builds its own rig.
    /// </summary>
    private sealed record HiddenScreen(string Event, Func<UIManager, Component> Screen, Action<UIManager, bool> SetShown);

    /// <summary>
    /// Keyed by event name, because theory data passes only the string and the test looks up the
    /// delegates here. A new hide event on the trigger needs a row, or TableCoversEveryHideEvent
    /// fails.
    /// </summary>
    private static readonly Dictionary<string, HiddenScreen> Screens = new[]
    {
        new HiddenScreen(nameof(UIEventTrigger.OnEndPlayHideFailureAnim), static s => s.FailurePanel, static (s, on) => s.FailurePanel.SetActive(on, false)),
        new HiddenScreen(nameof(UIEventTrigger.OnEndPlayHideLevelPassedAnim), static s => s.LevelPassedPanel, static (s, on) => s.LevelPassedPanel.SetActive(on)),
        new HiddenScreen(nameof(UIEventTrigger.OnEndPlayHideLastChangeAnim), static s => s.LastChancePopup, static (s, on) => s.LastChancePopup.SetActive(on)),
        new HiddenScreen(nameof(UIEventTrigger.OnEndPlayHideShopPanelAnim), static s => s.ShopPopup, static (s, on) => s.BallShopSetActive(on)),
        new HiddenScreen(nameof(UIEventTrigger.OnEndPlayHideCharacterShopPanelAnim), static s => s.CharactersShopPopup, static (s, on) => s.CharacterShopSetActive(on)),
        new HiddenScreen(nameof(UIEventTrigger.OnEndPlayHideLeaderboardPanelAnim), static s => s.LeaderboardPopup, static (s, on) => s.LeaderboardSetActive(on, false)),
    }.ToDictionary(static screen => screen.Event);

    public static TheoryData<string> Events => new(Screens.Keys);

    [Theory]
    [MemberData(nameof(Events))]
    public void HideAnimation_EndsInItsEvent_WhichDeactivatesTheScreen(string eventName)
    {
        Remote.UseLeagueLeaderboard = false;
        var rig = new ScreensRig();
        var screen = Screens[eventName];
        var root = screen.Screen(rig.Screens).SceneObject;
        var transition = root.GetComponent<PanelTransition>()!;

        screen.SetShown(rig.Screens, true);
        // Lets the show animation finish first, so the hide starts from a fully shown screen.
        rig.Run(PanelTransition.SHOW_DURATION + 0.1f);
        Assert.True(root.ActiveSelf);
        screen.SetShown(rig.Screens, false);
        // Half the hide time is too early for the event; the full duration added afterwards
        // carries the animation past its end.
        rig.Run(PanelTransition.HIDE_DURATION / 2f);
        Assert.True(root.ActiveSelf, "the screen stays up while it fades");
        rig.Run(PanelTransition.HIDE_DURATION);

        Assert.False(root.ActiveSelf);
        // Looks at the delegate itself, so a lambda that happened to deactivate the root would not
        // pass.
        Assert.Equal(eventName, transition.HideEnded.Method.Name);
        Assert.IsType<UIEventTrigger>(transition.HideEnded.Target);
    }

    [Fact]
    public void TableCoversEveryHideEvent()
    {
        // Only public methods declared on the trigger itself count. Both sides are sorted
        // ordinally, since neither reflection nor the dictionary promises an order.
        var hideEvents = typeof(UIEventTrigger).GetMethods()
            .Where(static m => m.DeclaringType == typeof(UIEventTrigger) && m.Name.StartsWith("OnEndPlayHide", StringComparison.Ordinal))
            .Select(static m => m.Name);

        Assert.Equal(hideEvents.Order(StringComparer.Ordinal), Screens.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void CharacterShopShowAnimation_TurnsTheShowroomAndItsCameraOn()
    {
        var rig = new ScreensRig();
        var shop = rig.Screens.CharactersShopPopup;
        // The holder starts inactive, so the search has to include inactive objects.
        var holder = rig.Scene.Find("CharactersHolder", includeInactive: true)!;
        var camera = holder.Transform.Find("ShopCamera")!.SceneObject;
        Assert.False(holder.ActiveSelf || camera.ActiveSelf);

        // No frame is stepped before the checks: showing turns holder and camera on within the
        // call, and hiding turns them off just as directly.
        rig.Screens.CharacterShopSetActive(true);

        Assert.True(holder.ActiveSelf && camera.ActiveSelf);
        Assert.Equal(nameof(UIEventTrigger.OnShowShopCamera), shop.GetComponent<PanelTransition>()!.ShowBegan!.Method.Name);
        rig.Screens.CharacterShopSetActive(false);
        Assert.False(holder.ActiveSelf || camera.ActiveSelf);
    }
}
