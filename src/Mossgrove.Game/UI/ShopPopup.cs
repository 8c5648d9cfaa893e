/*
 * Runs the built ball shop: its pages, purchases, claims and ads. Bind must come first, because
 * Init reads the context and parts it stores; Init then makes the two page controllers, registers
 * the slots by ball id and hooks up the buttons. SetActive opens and closes the shop, and SetPage
 * keeps dots, arrows and bottom panel in step with the page shown. Slot taps and quest claims meet
 * in OnBallClick, while purchases and watched ads change the ball data first and then redraw
 * through UpdateView. _lastActiveBallId links opening, buying and tapping, as it decides which tap
 * counts as the second one.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The ball shop: three swipeable pages of ball slots. Gem balls are never picked: the player pays
/// the rising price for a random locked one. Ad balls count down on completed ads; quest balls are
/// claimed once their quest is done. Tapping an owned ball makes it current; tapping it again closes the shop.
/// </summary>
public sealed class ShopPopup : Component
{
    /// <summary>
    /// The builder names slots with this prefix and AddSlot reads the id back from behind it, so
    /// both sides must use this constant.
    /// </summary>
    public const string BALL_PREFIX = "Ball";
    public static readonly UiColor READY_TO_DISCOVER_COLOR = new(0.4196078f, 0.7568628f, 0.4196078f, 1f);

    /// <summary>
    /// Keyed by ball id and filled only by AddSlot. BuyRandomItem and OnBallClaim index it
    /// directly, so a ball they handle must have a slot.
    /// </summary>
    private readonly Dictionary<int, BallViewController> _ballControllers = new();
    private readonly List<PageController> _pageControllers = new();
    private readonly List<int> _boughtBalls = new();
    private ScreenContext _context = null!;
    private UIManager _screens = null!;
    private ShopParts _parts = null!;
    private QuestPageController _questPageController = null!;
    private CommonPageController _commonPageController = null!;
    private RewardedAdCallback _gemsRewardedListener = null!;
    private RewardedAdCallback _ballRewardedListener = null!;
    /// <summary>
    /// The ball whose ad was requested last. One callback serves the ad slots and carries no ball,
    /// so OnBallAdWatched reads it from here.
    /// </summary>
    private BallData? _ballForAd;
    private int _currentPage;
    /// <summary>
    /// Starts at -1, which matches none of the ids laid out on the pages.
    /// </summary>
    private int _lastActiveBallId = -1;

    public bool IsShown { get; private set; }

    public int CurrentPage => _currentPage;

    public ShopParts Parts => _parts;

    public CommonPageController CommonPage => _commonPageController;

    public QuestPageController QuestPage => _questPageController;

    public IReadOnlyDictionary<int, BallViewController> BallControllers => _ballControllers;

    internal void Bind(ScreenContext context, UIManager screens, ShopParts parts)
    {
        _context = context;
        _screens = screens;
        _parts = parts;
    }

    /// <summary>Once, when the screens are built: pages, slots and listeners.</summary>
    public void Init()
    {
        var player = _context.Player;
        _parts.LeftButton.OnClick.AddListener(LeftPage);
        _parts.RightButton.OnClick.AddListener(RightPage);
        // The numbers here and in the quest controller are indexes into
        // ShopPopupBuilder.PAGE_BALLS; moving or adding a page there means changing these lists
        // too.
        _commonPageController = new CommonPageController(_parts.CommonBottomPanel, [0, 1], player, _context.Ads, _parts.Common);
        _questPageController = new QuestPageController(_parts.QuestBottomPanel, [2], player.BallsData, _context.Localization, _parts.Pictures, _parts.Quest, OnBallClaim);
        _pageControllers.Add(_commonPageController);
        _pageControllers.Add(_questPageController);
        // The arrows only ask the scroll view to snap; _currentPage follows when this event calls
        // SetPage.
        _parts.ScrollView.OnPageChanged.AddListener(SetPage);
        _gemsRewardedListener = new RewardedAdCallback(() => _context.Gems.AnimateAndAdd(GemsForRewardedAd, GemsForRewardedAd));
        _ballRewardedListener = new RewardedAdCallback(OnBallAdWatched);
        foreach (var page in _parts.Pages)
        {
            for (var i = 0; i < page.Transform.ChildCount; i++)
            {
                AddSlot(page.Transform.GetChild(i).SceneObject, player.BallsData);
            }
        }

        _parts.Common.UnlockRandomButton.OnClick.AddListener(_screens.OnBuyBallClick);
        _parts.Common.GetGemsButton.OnClick.AddListener(ShopWatchAdsButtonClick);
        _parts.CloseButton.OnClick.AddListener(() => _screens.BallShopSetActive(false));
        player.GemsWasUpdated += UpdateGems;
        SceneObject.SetActive(false);
    }

    private static int GemsForRewardedAd => GameSettingsProvider.GetSettings().PurchaseSettings.GemsForRewardedAd;

    /// <summary>
    /// Closing a shop that isn't shown does nothing, so the banner is not switched on again.
    /// Opening has no such guard: a second call refreshes the view and focuses afresh.
    /// </summary>
    public void SetActive(bool value)
    {
        if (!value)
        {
            if (IsShown)
            {
                IsShown = false;
                _parts.Transition.SetState(false);
                _context.Ads.SetBannerAdsEnabled(true);
            }

            return;
        }

        // Set before UpdateGems, which refreshes the common page only while this is true.
        IsShown = true;
        SceneObject.SetActive(true);
        UpdateGems();
        UpdateView();
        var adReady = _context.Ads.CheckRewardedIsReady(RewardedPlacement.BALLS_FOR_ADS);
        foreach (var view in _ballControllers.Values)
        {
            if (view.AdsButton is { } ads)
            {
                ads.GetComponent<Button>()!.Interactable = adReady;
                ads.GetComponent<CanvasGroup>()!.Alpha = adReady ? 1f : 0.5f;
            }
        }

        // A ball from FindReadyQuestBall takes precedence over the current one. With neither, the
        // page and _lastActiveBallId stay as they were.
        var focus = _context.Player.BallsData.FindReadyQuestBall() ?? _context.Player.GetCurrentBallData();
        if (focus != null)
        {
            FocusStartPage(focus);
            // Counts as a first tap: if the shop opens on current ball 4, one tap on ball 4 closes
            // it.
            _lastActiveBallId = focus.Id;
        }

        _parts.Transition.SetState(true);
        _context.Ads.SetBannerAdsEnabled(false);
    }

    // An ad that loads while the shop is open lights its free-gems button there and then.
    protected override void Update()
    {
        if (IsShown)
        {
            _commonPageController.FollowAdReadiness();
        }
    }

    /// <summary>
    /// Neither this nor LeftPage checks the range; SetPage hides the arrow that would lead past the
    /// first or last page.
    /// </summary>
    public void RightPage() => _parts.ScrollView.SnapToPage(_currentPage + 1);

    public void LeftPage() => _parts.ScrollView.SnapToPage(_currentPage - 1);

    public void SetPage(int page)
    {
        _currentPage = page;
        for (var i = 0; i < _parts.Dots.Count; i++)
        {
            ScreenElements.Show(_parts.Dots[i], i == page);
        }

        foreach (var controller in _pageControllers)
        {
            controller.SetActive(controller.Controls(page));
        }

        // With three pages, page 0 hides the left arrow and page 2 the right one, since 2 < 2 is
        // false.
        ScreenElements.Show(_parts.LeftButton.SceneObject, page > 0);
        ScreenElements.Show(_parts.RightButton.SceneObject, page < _parts.Pages.Count - 1);
    }

    /// <summary>Pays the current price for a random locked gem ball; the caller has checked the balance.</summary>
    public void BuyRandomItem()
    {
        var candidates = _context.Player.BallsData.GetBallsToBuy();
        if (candidates.Count == 0)
        {
            return;
        }

        var ball = candidates[Util.Rand(0, candidates.Count - 1)];
        // Read before BuyBall, because a purchase can raise the price and GemsSpent must add what
        // this ball cost.
        var price = _context.Player.GetRandomBallPrice();
        if (!_context.Player.BuyBall(ball))
        {
            return;
        }

        _boughtBalls.Add(ball.Id);
        GemsSpent += price;
        _context.Analytics.LogPurchaseBall(ball.Id.ToString(), ItemUnlockType.GEMS, randomBall: true);
        UpdateView();
        // The bought ball may be on another page: ball 20 is on page 1, so the shop jumps there
        // before the claim effect plays on its slot.
        FocusStartPage(ball);
        _ballControllers[ball.Id].PlayClaim();
        Haptics.LightImpact();
        _lastActiveBallId = ball.Id;
    }

    /// <summary>The ids of the balls bought through the shop since it was built, in order; the bot reports them.</summary>
    public IReadOnlyList<int> BoughtBalls => _boughtBalls;

    /// <summary>Gems paid for those balls.</summary>
    public int GemsSpent { get; private set; }

    /// <summary>
    /// Only an unlocked and discovered ball becomes current, but a locked one is still passed to
    /// the page controllers and remembered. The repeat test must run before _lastActiveBallId is
    /// overwritten: after ball 3, a tap on owned ball 5 selects it and the next tap on 5 closes the
    /// shop. Claims pass fromClaim, so they never close it here.
    /// </summary>
    public void OnBallClick(BallViewController view, bool fromClaim)
    {
        var ball = _context.Player.BallsData.Find(view.BallId)!;
        if (ball is { Unlocked: true, Discovered: true })
        {
            _context.Player.CurrentBall = ball.Id;
            UpdateView();
            _context.Flow.SetCurrentBall();
            if (!fromClaim && ball.Id == _lastActiveBallId)
            {
                _screens.BallShopSetActive(false);
            }
        }

        foreach (var controller in _pageControllers)
        {
            controller.OnClick(ball, view);
        }

        _lastActiveBallId = ball.Id;
    }

    public void OnBallClaim(BallData ball)
    {
        // Comes before OnBallClick, which makes the ball current only if it is already discovered.
        _context.Player.Discover(ball);
        var view = _ballControllers[ball.Id];
        OnBallClick(view, fromClaim: true);
        view.PlayClaim();
        _context.Analytics.LogPurchaseBall(ball.Id.ToString(), ItemUnlockType.QUEST, randomBall: false);
        Haptics.LightImpact();
    }

    public void UpdateView()
    {
        var current = _context.Player.CurrentBall;
        foreach (var (id, view) in _ballControllers)
        {
            view.UpdateView(_context.Player.BallsData.Find(id)!, current);
        }

        foreach (var controller in _pageControllers)
        {
            controller.UpdateView();
        }
    }

    /// <summary>
    /// Also runs from the player's event while the shop is closed, so the balance text stays
    /// current; the common page waits until the shop is shown.
    /// </summary>
    public void UpdateGems()
    {
        _parts.PlayerGems.Value = _context.Player.Gems.ToString();
        if (IsShown)
        {
            _commonPageController.UpdateView();
        }
    }

    public void ShopWatchAdsButtonClick()
    {
        _context.Ads.ShowRewardedAd(RewardedPlacement.GEMS_FOR_ADS, _gemsRewardedListener);
        _context.Analytics.LogRewardedAdRequested(RewardedSource.SHOP_GET_FREE_GEMS);
    }

    /// <summary>Whether the HUD's ball button shows its badge: a ball waits to be claimed, or a random ball is affordable.</summary>
    public bool HasNotification()
    {
        var player = _context.Player;
        foreach (var ball in player.BallsData.Balls)
        {
            // Unlocked but not yet discovered means waiting for a claim; the first such ball
            // settles the answer and the price is not looked at.
            if (ball.Unlocked && !ball.Discovered)
            {
                return true;
            }
        }

        return CanAffordRandomBall();
    }

    public bool CanAffordRandomBall()
    {
        var player = _context.Player;
        // The price is asked for only when a ball is left to buy. A balance equal to the price is
        // enough.
        return player.BallsData.HasBallsToBuy() && player.Gems >= player.GetRandomBallPrice();
    }

    public SceneObject GetClaimButton() => _questPageController.BtnClaim.SceneObject;

    /// <summary>
    /// Turns a child such as "Ball18" into the controller for ball 18. Children without the prefix
    /// are skipped silently; a prefixed name with no number or an unknown id is logged and gets no
    /// controller, so OnBallClick can rely on finding its ball.
    /// </summary>
    private void AddSlot(SceneObject slot, BallsData balls)
    {
        if (!slot.Name.StartsWith(BALL_PREFIX, StringComparison.Ordinal))
        {
            return;
        }

        var idText = slot.Name[BALL_PREFIX.Length..];
        if (!int.TryParse(idText, out var id) || balls.Find(id) is not { } ball)
        {
            Log.Error($"Can't find ball with id {idText}");
            return;
        }

        var view = new BallViewController(slot, id, ShopPopupBuilder.SlotParts(slot));
        _ballControllers[id] = view;
        view.Btn.OnClick.AddListener(() => OnBallClick(view, fromClaim: false));
        if (ball.UnlockType == BallUnlockType.ADS && view.AdsButton != null)
        {
            view.AdsButton.GetComponent<Button>()!.OnClick.AddListener(() => OnAdsButtonClick(ball));
        }
    }

    private void OnAdsButtonClick(BallData ball)
    {
        // Must be stored before the ad is shown, since the reward callback reads it.
        _ballForAd = ball;
        _context.Ads.ShowRewardedAd(RewardedPlacement.BALLS_FOR_ADS, _ballRewardedListener);
        _context.Analytics.LogRewardedAdRequested(RewardedSource.SHOP_GET_BALL_FOR_ADS);
    }

    private void OnBallAdWatched()
    {
        if (_ballForAd is not { } ball)
        {
            return;
        }

        // Counts down and stops at zero: 3 becomes 2, 1 becomes 0, and 0 stays 0.
        ball.SetAdsLeft(Math.Max(0, ball.AdsLeft - 1));
        // The Unlocked test keeps a further reward at zero from unlocking and logging the ball
        // twice.
        if (ball.AdsLeft == 0 && !ball.Unlocked)
        {
            ball.UnlockAndDiscover();
            _context.Analytics.LogPurchaseBall(ball.Id.ToString(), ItemUnlockType.REWARDED, randomBall: false);
        }

        UpdateView();
        // Saves after each counted ad, not just the unlocking one, so partial progress is kept;
        // without a data manager nothing is saved.
        _context.Player.DataManager?.SaveData(DataSaveTypes.BALLS);
    }

    /// <summary>
    /// Uses the first controller that has the ball, provided a slot exists for it, and falls back
    /// to page 0 without selecting anything.
    /// </summary>
    private void FocusStartPage(BallData ball)
    {
        foreach (var controller in _pageControllers)
        {
            if (!controller.HasBall(ball) || !_ballControllers.TryGetValue(ball.Id, out var view))
            {
                continue;
            }

            // The slot's parent is its page, and pages are created in order under the content, so
            // the sibling index is the page index.
            var page = view.Root.Transform.Parent!.SiblingIndex;
            _parts.ScrollView.SnapToPage(page, animate: false);
            SetPage(page);
            controller.OnClick(ball, view);
            return;
        }

        _parts.ScrollView.SnapToPage(0, animate: false);
        SetPage(0);
    }
}
