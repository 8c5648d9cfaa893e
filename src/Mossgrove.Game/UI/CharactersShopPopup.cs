/*
 * Runs the character shop: opening and closing, turning pages, and the buttons that choose, play
 * or earn a character. Bind stores the built parts, Init then fills the pages and connects the
 * input, and SetActive opens or closes the shop while TurnOnShowroom makes the 3D row visible. A
 * page turn goes through ChangePage, which moves the camera, starts a colour blend and calls
 * UpdateView, where StateOf decides which panel shows. Update carries the blend on and builds
 * characters as the camera nears them. CurrentPage indexes the pages, the boxes and the dots
 * alike, so their order must match.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Analytics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The character shop: a 3D showroom of one box per league with its character on top, and a shop
/// camera sliding from box to box. Each page shows, by the entry's state, that it is the current
/// character, a choose button, the quests that open it, the ads that earn it, or that the
/// previous league comes first.
/// </summary>
public sealed class CharactersShopPopup : Component
{
    /// <summary>
    /// World units per second: a box 14 units away takes 2 seconds to reach.
    /// </summary>
    public const float CAMERA_SPEED = 7f;
    /// <summary>
    /// Blends per second, so a page's colour is fully in after half a second.
    /// </summary>
    public const float TINT_SPEED = 2f;
    public const float LIGHT_SWAP_AFTER = 0.5f;
    public const float CLOSE_AFTER_PLAY = 1.75f;

    /// <summary>
    /// These names serve both as triggers to set and as state names to compare with, so the
    /// animator must use the same name for both.
    /// </summary>
    private static readonly string[] _dribblingAnimations = ["Dribbling1", "Dribbling2", "Dribbling3"];
    private static readonly string[] _winAnimations = ["Win1", "Win2"];

    private readonly List<CharacterLeagueData> _pages = new();
    private ScreenContext _context = null!;
    private UIManager _screens = null!;
    private CharactersShopParts _parts = null!;
    private RewardedAdCallback _adsListener = null!;
    private Action _close = null!;
    private Action _swapLights = null!;
    private Action _arrived = null!;
    /// <summary>
    /// The entry an ad was requested for. The reward goes to it and not to the current page, which
    /// may have changed by the time the ad ends.
    /// </summary>
    private CharacterLeagueData? _dataForRewarded;
    /// <summary>
    /// The view's camera and light as they were at opening, put back at closing.
    /// </summary>
    private Camera? _mainCamera;
    private DirectionalLight? _mainLight;
    private UiColor _prevColor;
    private UiColor _backColor;
    /// <summary>
    /// Seconds since the colour blend began; a negative value means that no blend is running.
    /// </summary>
    private float _transitionTime = -1f;
    private bool _sweepInOnNextOpen;

    public bool IsShown { get; private set; }

    /// <summary>
    /// Changes as soon as a page is turned, while the camera is still on its way; IsMakeMove tells
    /// whether it has arrived.
    /// </summary>
    public int CurrentPage { get; private set; }

    public int PageCount => _pages.Count;

    public bool IsMakeMove { get; private set; }

    /// <summary>
    /// Kept from the last UpdateView, so after a change to an entry it is out of date until that
    /// runs again.
    /// </summary>
    public CharacterShopPage PageState { get; private set; }

    public CharactersShopParts Parts => _parts;

    public UiColor BackgroundColor => CurrentTint();

    internal void Bind(ScreenContext context, UIManager screens, CharactersShopParts parts)
    {
        _context = context;
        _screens = screens;
        _parts = parts;
    }

    /// <summary>
    /// Run once, after Bind and before the first opening: it uses the bound parts, and a second run
    /// would add the click listeners and the gems subscription again.
    /// </summary>
    public void Init()
    {
        _adsListener = new RewardedAdCallback(OnAdWatched);
        _close = () => SetActive(false);
        _swapLights = SwapInShopLight;
        _arrived = () => IsMakeMove = false;
        _parts.ButtonAds.Handler.Init(_context.Ads, RewardedPlacement.CHARACTER_FOR_ADS, static _ => { }, OnAdsClick);
        _pages.Clear();
        _pages.AddRange(ShowroomLineup.Dress(_parts.Stage, _context.Player.CharactersData, _context.Localization));

        // A mismatch is logged and the shop carries on, because the loops over the dots check both
        // counts.
        if (_pages.Count != _parts.Dots.Count)
        {
            Log.Error($"Invalid dots amount: must be {_pages.Count}");
        }

        for (var i = 0; i < _parts.Dots.Count; i++)
        {
            // The list holds the lit circles, so the parent is the whole dot. With 4 pages and 5
            // dots the fifth disappears.
            _parts.Dots[i].Transform.Parent!.SceneObject.SetActive(i < _pages.Count);
            ScreenElements.Show(_parts.Dots[i], false);
        }

        _parts.ChoosePanel.OnClick.AddListener(OnSelectButtonClick);
        _parts.QuestPlayButton.OnClick.AddListener(OnPlayButtonClick);
        _parts.LeftArrow.OnClick.AddListener(MoveLeft);
        _parts.RightArrow.OnClick.AddListener(MoveRight);
        // Closing by the button goes through the screen manager, unlike choosing or playing a
        // character, which call SetActive directly.
        _parts.CloseButton.OnClick.AddListener(() => _screens.CharacterShopSetActive(false));
        // A swipe to the left pulls the next page in, so it moves right: a release 20 units left
        // of the press goes from page 1 to page 2.
        _parts.SwipePanel.SwipedLeft = MoveRight;
        _parts.SwipePanel.SwipedRight = MoveLeft;
        _parts.SwipePanel.Tapped = OnTapAboveSwipePanel;
        _context.Player.GemsWasUpdated += UpdateGems;
    }

    /// <summary>
    /// Opens or closes the shop. Closing a closed shop does nothing, so the saved camera and light
    /// are not applied twice.
    /// </summary>
    public void SetActive(bool value)
    {
        var view = SceneView.For(Scene);
        if (!value)
        {
            if (!IsShown)
            {
                return;
            }

            IsShown = false;
            StopAllRoutines();
            _parts.ShopCamera.Transform.KillTweens();
            // Cleared by hand, since the flag is otherwise reset by the camera's arrival and its
            // tween has just been killed.
            IsMakeMove = false;
            _parts.Transition.SetState(false);
            _parts.CharactersHolder.SetActive(false);
            _parts.ShopCamera.SceneObject.SetActive(false);
            view.Camera = _mainCamera;
            view.Light = _mainLight;
            _context.Ads.SetBannerAdsEnabled(true);
            return;
        }

        // The code below indexes the pages by CurrentPage, so a shop without pages stays closed.
        if (_pages.Count == 0)
        {
            return;
        }

        IsShown = true;
        CurrentPage = StartPage();
        _mainCamera = view.Camera;
        _mainLight = view.Light;
        _parts.ShopCamera.Transform.KillTweens();
        // A sweep starts at the first box and travels to the start page; a plain opening begins
        // there at once. If the start page is 0, no travel is needed.
        _parts.ShopCamera.Transform.LocalPosition = CameraPosition(_sweepInOnNextOpen ? 0 : CurrentPage);
        IsMakeMove = false;
        if (_sweepInOnNextOpen && CurrentPage > 0)
        {
            TravelTo(CurrentPage);
        }

        _sweepInOnNextOpen = false;
        view.Camera = _parts.ShopCamera;
        // Must follow the placing of the camera, whose position decides which boxes are in reach.
        BuildCharactersInReach();
        // Both ends of the blend get the start page's colour and the blend is stopped, so no
        // colour from an earlier visit shows.
        _backColor = PageColor(CurrentPage);
        _prevColor = _backColor;
        _transitionTime = -1f;
        Tint(_backColor);
        UpdateGems();
        UpdateView();
        _parts.Transition.SetState(true);
        Invoke(_swapLights, LIGHT_SWAP_AFTER);
        _context.Ads.SetBannerAdsEnabled(false);
    }

    /// <summary>The showroom and its camera; the screen manager calls it as the shop's show animation begins.</summary>
    public void TurnOnShowroom()
    {
        _parts.CharactersHolder.SetActive(true);
        _parts.ShopCamera.SceneObject.SetActive(true);
    }

    public void MoveLeft() => ChangePage(-1);

    public void MoveRight() => ChangePage(1);

    /// <summary>A short tap on the showroom: the character dribbles, unless it already is.</summary>
    public void OnTapAboveSwipePanel()
    {
        // Null while the character has not been built yet, or when its model has no animator.
        if (_parts.Boxes[CurrentPage].CharAnimator is not { } animator)
        {
            return;
        }

        var state = animator.GetCurrentStateInfo();
        if (Array.IndexOf(_dribblingAnimations, state.Name) >= 0)
        {
            return;
        }

        animator.SetTrigger(_dribblingAnimations[Util.Rand(0, _dribblingAnimations.Length - 1)]);
    }

    /// <summary>Whether the HUD's character button shows its badge: some league waits to be claimed.</summary>
    public bool HasNotification()
    {
        // Reads the player's data and not the pages, so the badge can be checked while the shop is
        // closed.
        foreach (var entry in _context.Player.CharactersData.Characters)
        {
            if (entry.Unlocked && !entry.Discovered)
            {
                return true;
            }
        }

        return false;
    }

    public CharacterLeagueData GetCurrentPageData() => _pages[CurrentPage];

    /// <summary>The next opening starts the camera at the first box and sweeps it along the lineup to the start page.</summary>
    public void SweepInOnNextOpen() => _sweepInOnNextOpen = true;

    /// <summary>The button that claims and plays the character, while the showroom shows its page with the character ready to claim.</summary>
    public Button? ClaimButtonFor(int characterId)
    {
        // IsShown is tested first, so the pages are not indexed while the shop is closed.
        if (!IsShown || _pages[CurrentPage] is not { Unlocked: true, Discovered: false } entry || entry.Id != characterId)
        {
            return null;
        }

        return PageState == CharacterShopPage.QUESTS ? _parts.QuestPlayButton : null;
    }

    /// <summary>
    /// The order of the tests decides. The current character wins, then an unlocked and discovered
    /// one can be chosen. With ads left the page offers ads, even if the previous league is locked;
    /// with none left it shows quests when the previous league is unlocked. A league that is
    /// unlocked but not yet discovered, with no ads left, thus lands on the quests page, where its
    /// play button claims it.
    /// </summary>
    public CharacterShopPage StateOf(int page)
    {
        var entry = _pages[page];
        if (entry.Id == _context.Player.CurrentCharacter)
        {
            return CharacterShopPage.SELECTED;
        }

        if (entry is { Unlocked: true, Discovered: true })
        {
            return CharacterShopPage.CHOOSE;
        }

        var leagueMode = GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard;
        // With the league leaderboard on, neither quests nor ads are offered: whatever gets this
        // far shows COMPLETE_PREVIOUS.
        if (entry.GetAdsLeft() <= 0 || leagueMode)
        {
            var previousOpen = page == 0 || _pages[page - 1].Unlocked;
            return previousOpen && !leagueMode ? CharacterShopPage.QUESTS : CharacterShopPage.COMPLETE_PREVIOUS;
        }

        return CharacterShopPage.ADS;
    }

    protected override void Update()
    {
        if (!IsShown)
        {
            return;
        }

        // While the camera travels, new boxes keep coming into reach; at rest the set does not
        // change.
        if (IsMakeMove)
        {
            BuildCharactersInReach();
        }

        if (_transitionTime >= 0f)
        {
            _transitionTime += Clock.DeltaTime;
            // The time is scaled to a share of the blend: 0.25 seconds gives 0.5, halfway between
            // the colours.
            Tint(HtmlColor.Lerp(_prevColor, _backColor, _transitionTime * TINT_SPEED));
            if (_transitionTime * TINT_SPEED >= 1f)
            {
                _transitionTime = -1f;
            }
        }
    }

    private void ChangePage(int step)
    {
        var page = CurrentPage + step;
        // The row does not wrap round: a step past either end is ignored.
        if (page < 0 || page >= _pages.Count)
        {
            return;
        }

        CurrentPage = page;
        TravelTo(page);
        // Starts from the colour now on screen, so a page turned in the middle of a blend goes on
        // without a jump.
        _prevColor = CurrentTint();
        _backColor = PageColor(page);
        _transitionTime = 0f;
        UpdateView();
    }

    /// <summary>
    /// Brings arrows, dots and panels in line with CurrentPage. Call it after changing the page or
    /// an entry's state; exactly one state panel is left showing.
    /// </summary>
    private void UpdateView()
    {
        for (var i = 0; i < _pages.Count && i < _parts.Dots.Count; i++)
        {
            ScreenElements.Show(_parts.Dots[i], i == CurrentPage);
        }

        ScreenElements.Show(_parts.LeftArrow.SceneObject, CurrentPage > 0);
        ScreenElements.Show(_parts.RightArrow.SceneObject, CurrentPage < _pages.Count - 1);
        PageState = StateOf(CurrentPage);
        ScreenElements.Show(_parts.SelectedPanel, PageState == CharacterShopPage.SELECTED);
        ScreenElements.Show(_parts.ChoosePanel.SceneObject, PageState == CharacterShopPage.CHOOSE);
        ScreenElements.Show(_parts.QuestPanel, PageState == CharacterShopPage.QUESTS);
        ScreenElements.Show(_parts.AdsPanel, PageState == CharacterShopPage.ADS);
        ScreenElements.Show(_parts.CompletePreviousPanel, PageState == CharacterShopPage.COMPLETE_PREVIOUS);
        var entry = _pages[CurrentPage];
        if (PageState == CharacterShopPage.QUESTS)
        {
            // The quests page also appears before the quests are done, so the button stays
            // disabled until the entry is unlocked.
            _parts.QuestPlayButton.Interactable = entry.Unlocked;
            FillQuest(_parts.QuestView0, entry.Quest0);
            FillQuest(_parts.QuestView1, entry.Quest1);
        }
        else if (PageState == CharacterShopPage.ADS)
        {
            _parts.AdsAmount.Value = "x " + entry.GetAdsLeft();
        }
    }

    private void FillQuest(QuestViewParts view, Quests.QuestData? quest)
    {
        ScreenElements.Show(view.Root, quest != null);
        if (quest != null)
        {
            QuestView.Fill(_context.Localization, quest, completed: false, view);
        }
    }

    private bool OnAdsClick()
    {
        var entry = _pages[CurrentPage];
        if (entry.GetAdsLeft() <= 0)
        {
            return true;
        }

        // Set before the ad is requested, because OnAdWatched ignores a reward that has no entry.
        _dataForRewarded = entry;
        _context.Ads.ShowRewardedAd(RewardedPlacement.CHARACTER_FOR_ADS, _adsListener);
        _context.Analytics.LogRewardedAdRequested(RewardedSource.SHOP_GET_CHARACTER_FOR_ADS);
        return true;
    }

    private void OnAdWatched()
    {
        if (_dataForRewarded is not { } entry)
        {
            return;
        }

        // Each watched ad takes one off: from 3 to 2 the page keeps asking for ads, and from 1 to
        // 0 the character is unlocked. Progress is saved in both cases.
        entry.SetAdsLeft(entry.GetAdsLeft() - 1);
        if (entry.GetAdsLeft() <= 0)
        {
            entry.UnlockAndDiscover();
        }

        _context.Player.DataManager?.SaveData(DataSaveTypes.LEAGUES);
        UpdateView();
    }

    private void OnSelectButtonClick()
    {
        var entry = _pages[CurrentPage];
        if (entry.Unlocked)
        {
            _context.Flow.SetCurrentCharacter(entry);
        }

        SetActive(false);
    }

    /// <summary>Plays the league the quests opened: its leaderboard starts over at the last place, and the character celebrates before the shop closes.</summary>
    private void OnPlayButtonClick()
    {
        var player = _context.Player;
        var entry = _pages[CurrentPage];
        // Without a current league, the size of the league being played is used. In a league of 50
        // the player starts at rank 50 with no points.
        var size = player.ResolveCurrentLeagueData()?.RankPlayersCount ?? entry.RankPlayersCount;
        player.PlayerRankData.RankInLeaderBoard = size;
        player.PlayerRankData.RankPointsCount = 0;
        if (entry.Unlocked)
        {
            _context.Flow.SetCurrentCharacter(entry);
        }

        player.Discover(entry);
        // Without an animator the celebration is skipped, and the delayed close still follows.
        _parts.Boxes[CurrentPage].CharAnimator?.SetTrigger(_winAnimations[Util.Rand(0, _winAnimations.Length - 1)]);
        Invoke(_close, CLOSE_AFTER_PLAY);
    }

    private void UpdateGems() => _parts.PlayerGems.Value = _context.Player.Gems.ToString();

    private void SwapInShopLight() => SceneView.For(Scene).Light = _parts.ShopLight;

    /// <summary>
    /// The first league waiting to be claimed comes before the current character, so a new unlock
    /// is seen at once. If neither is found, FindIndex gives -1 and the shop opens on page 0.
    /// </summary>
    private int StartPage()
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            if (_pages[i] is { Unlocked: true, Discovered: false })
            {
                return i;
            }
        }

        var current = _pages.FindIndex(entry => entry.Id == _context.Player.CurrentCharacter);
        return Math.Max(0, current);
    }

    /// <summary>The camera glides to the page's box at a steady speed, however far it is.</summary>
    private void TravelTo(int page)
    {
        var camera = _parts.ShopCamera;
        // Page positions are relative to the holder, while MoveTo and the distance use world
        // space, so the target is converted through the camera's parent.
        var target = camera.Transform.Parent!.TransformPoint(CameraPosition(page));
        var duration = Vector3.Distance(camera.Transform.Position, target) / CAMERA_SPEED;
        // Set before the tween starts, so that a move which finishes at once can still clear it.
        IsMakeMove = true;
        camera.MoveTo(new CameraPose(target, camera.Transform.Rotation), duration, Ease.Linear).OnComplete(_arrived);
    }

    /// <summary>
    /// Stands the characters on the boxes that the shop camera sees from where it is, and on those a page
    /// beyond the view's edges, so a character is there before it slides into view; the others wait.
    /// </summary>
    private void BuildCharactersInReach()
    {
        var camera = _parts.ShopCamera;
        // Half the view's width at the boxes. Multiplying by pi / 360 halves the angle and turns
        // it into radians: 38 degrees gives tan 19°, about 0.344, so at a distance of 10 the half
        // height is 3.44, and the aspect turns that into width. The camera's Z offset serves as
        // the distance and must be positive.
        var halfWidth = ShowroomLineup.CAMERA_OFFSET.Z * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * camera.Aspect;
        var reach = halfWidth + CharactersShopBuilder.BOX_SIZE + ShowroomLineup.PAGE_SPACING;
        var x = camera.Transform.LocalPosition.X;
        foreach (var box in _parts.Boxes)
        {
            // The box's own active flag is tested, so characters can be built while the holder
            // above it is still hidden.
            if (!box.HasCharacter && box.SceneObject.ActiveSelf && MathF.Abs(box.Transform.LocalPosition.X - x) <= reach)
            {
                box.BuildCharacter();
            }
        }
    }

    private static Vector3 CameraPosition(int page) => ShowroomLineup.CameraPosition(page);

    private UiColor PageColor(int page) => ShowroomLineup.PageColor(_context.Player.CharactersData, _pages[page]);

    /// <summary>
    /// The camera's background holds the current tint, so there is no second copy to keep in step;
    /// Tint is what changes it.
    /// </summary>
    private UiColor CurrentTint()
    {
        var color = _parts.ShopCamera.BackgroundColor;
        return new UiColor(color.X, color.Y, color.Z, color.W);
    }

    private void Tint(UiColor color) => ShowroomLineup.Tint(_parts.ShopCamera, color);
}
