using Mossgrove.Game.Ads;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// The bot's visits to the shops, button by button. In the ball shop it claims a quest ball that
/// waits, buys a random ball whenever the balance covers the price, and when a few free-gems ads
/// make up what is missing it watches them first; then it closes the shop. Now and then, between
/// levels, it looks round the character showroom: it taps the character to see it dribble, walks
/// along the boxes with the arrows and closes it, choosing nothing.
/// </summary>
public sealed class ThriftyShopper
{
    /// <summary>The most free-gems ads a thrifty player sits through to make up the price of one ball.</summary>
    public const int TOP_UP_ADS = 3;

    /// <summary>One level in this many starts with a look round the showroom.</summary>
    public const int SHOWROOM_EVERY_LEVELS = 10;

    /// <summary>Which level of each run of <see cref="SHOWROOM_EVERY_LEVELS"/> it is: past the first levels' guided steps.</summary>
    public const int SHOWROOM_LEVEL_PHASE = 6;

    private const int OPEN_WAIT_FRAMES = 10;

    /// <summary>Five seconds at the frame rate: how long the bot waits in the shop for a free-gems ad to load before it tries again on the next level.</summary>
    private const int AD_WAIT_FRAMES = 300;

    private const string SHOWROOM_BUTTON = "CharacterShopButton";

    private const string BALL_SHOP_BUTTON = "BallShopButton";

    private readonly UIManager _screens;
    private int _showroomLevel = -1;
    private bool _inShowroom;
    private bool _dribbleSeen;
    private bool _wasOpen;
    private int _framesWaitingToOpen;
    private int _framesWaitingForAd;
    private int _topUpGivenUpOn = -1;

    public ThriftyShopper(UIManager screens) => _screens = screens;

    /// <summary>A shop is open or about to be, so there is no throwing now.</summary>
    public bool IsBusy => _inShowroom || _screens.ShopPopup.SceneObject.ActiveSelf || _screens.CharactersShopPopup.SceneObject.ActiveSelf;

    /// <summary>The button to press next in a shop, or to open one with while <paramref name="idle"/>; null when there is nothing to do there.</summary>
    public RectTransform? NextButton(bool idle) => ShowroomButton(idle) ?? BallShopButton(idle);

    private RectTransform? BallShopButton(bool idle)
    {
        var shop = _screens.ShopPopup;
        var parts = shop.Parts;
        if (shop.IsShown)
        {
            if (Shown(shop.GetClaimButton()) is { } claim)
            {
                return claim;
            }

            if (shop.CanAffordRandomBall())
            {
                return Shown(parts.Common.UnlockRandomButton.SceneObject) ?? Shown(parts.LeftButton.SceneObject);
            }

            if (CanTopUp(out var adReady))
            {
                var getGems = parts.Common.GetGemsButton;
                if (adReady && getGems.Interactable)
                {
                    return Shown(getGems.SceneObject) ?? Shown(parts.LeftButton.SceneObject);
                }

                // The next ad loads a moment after the last one closed.
                if (++_framesWaitingForAd < AD_WAIT_FRAMES)
                {
                    return null;
                }

                _topUpGivenUpOn = _screens.Context.Player.CurrentLevel;
            }

            return Shown(parts.CloseButton.SceneObject);
        }

        var wantsShop = _screens.Context.Player.BallsData.FindReadyQuestBall() != null || shop.CanAffordRandomBall() || CanTopUp(out var adLoaded) && adLoaded && _topUpGivenUpOn != _screens.Context.Player.CurrentLevel;
        return idle && wantsShop && CanOpenAShop() && !shop.SceneObject.ActiveSelf ? BottomButton(BALL_SHOP_BUTTON) : null;
    }

    /// <summary>A random ball is on offer and a few free-gems ads make up its price; <paramref name="adReady"/> says whether one can be watched now.</summary>
    private bool CanTopUp(out bool adReady)
    {
        var player = _screens.Context.Player;
        var missing = player.GetRandomBallPrice() - player.Gems;
        var perAd = GameSettingsProvider.GetSettings().PurchaseSettings.GemsForRewardedAd;
        adReady = _screens.Context.Ads.CheckRewardedIsReady(RewardedPlacement.GEMS_FOR_ADS);
        return player.BallsData.HasBallsToBuy() && missing > 0 && perAd > 0 && missing <= TOP_UP_ADS * perAd;
    }

    private RectTransform? ShowroomButton(bool idle)
    {
        var showroom = _screens.CharactersShopPopup;
        if (_inShowroom)
        {
            if (!showroom.IsShown)
            {
                // The press opens it a frame or two later; a showroom that never opened, or has closed, ends the visit.
                _inShowroom = ++_framesWaitingToOpen < OPEN_WAIT_FRAMES && !_wasOpen;
                return null;
            }

            _wasOpen = true;

            // The camera finishes its glide before the next look.
            if (showroom.IsMakeMove)
            {
                return null;
            }

            var parts = showroom.Parts;
            if (!_dribbleSeen)
            {
                return Shown(parts.SwipePanel.SceneObject);
            }

            return showroom.CurrentPage < showroom.PageCount - 1 ? Shown(parts.RightArrow.SceneObject) : Shown(parts.CloseButton.SceneObject);
        }

        var level = _screens.Context.Player.CurrentLevel;
        if (!idle || level % SHOWROOM_EVERY_LEVELS != SHOWROOM_LEVEL_PHASE || level == _showroomLevel || !CanOpenAShop() || showroom.SceneObject.ActiveSelf)
        {
            return null;
        }

        return BottomButton(SHOWROOM_BUTTON);
    }

    /// <summary>Call when the button <see cref="NextButton"/> gave has been pressed.</summary>
    public void OnPressed(RectTransform button)
    {
        var showroom = _screens.CharactersShopPopup;
        if (button.SceneObject.Name == BALL_SHOP_BUTTON || button == _screens.ShopPopup.Parts.Common.GetGemsButton.SceneObject.GetComponent<RectTransform>())
        {
            _framesWaitingForAd = 0;
        }
        else if (button.SceneObject.Name == SHOWROOM_BUTTON)
        {
            _showroomLevel = _screens.Context.Player.CurrentLevel;
            _inShowroom = true;
            _wasOpen = false;
            _framesWaitingToOpen = 0;
            _dribbleSeen = false;
        }
        else if (button == showroom.Parts.SwipePanel.SceneObject.GetComponent<RectTransform>())
        {
            _dribbleSeen = true;
        }
    }

    private bool CanOpenAShop() => _screens.IsShowStartPanels && !_screens.ShopPopup.IsShown && !_screens.CharactersShopPopup.IsShown;

    private RectTransform? BottomButton(string name) => Shown(_screens.GameplayPanel.Widgets.BottomRow.Transform.Find(name)!.SceneObject);

    private static RectTransform? Shown(SceneObject button) =>
        button.ActiveInHierarchy ? button.GetComponent<RectTransform>() : null;
}
