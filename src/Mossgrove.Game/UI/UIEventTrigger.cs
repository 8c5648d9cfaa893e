using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI;

/// <summary>
/// The screens' animation events: the end of each hide animation deactivates that screen's root,
/// and the character shop's show animation turns its showroom camera on.
/// </summary>
public sealed class UIEventTrigger : Component
{
    private UIManager _screens = null!;

    internal void Bind(UIManager screens) => _screens = screens;

    public void OnEndPlayHideFailureAnim() => _screens.FailurePanel.SceneObject.SetActive(false);

    public void OnEndPlayHideLevelPassedAnim() => _screens.LevelPassedPanel.SceneObject.SetActive(false);

    public void OnEndPlayHideLastChangeAnim() => _screens.LastChancePopup.SceneObject.SetActive(false);

    public void OnEndPlayHideShopPanelAnim() => _screens.ShopPopup.SceneObject.SetActive(false);

    public void OnEndPlayHideCharacterShopPanelAnim() => _screens.CharactersShopPopup.SceneObject.SetActive(false);

    public void OnEndPlayHideLeaderboardPanelAnim() => _screens.LeaderboardPopup.SceneObject.SetActive(false);

    public void OnShowShopCamera() => _screens.TurnOnUiCamera();
}
