/*
 * Runs one gift offer from the moment it appears until it is put away. After Bind, Show picks the
 * gift, resets the box and buttons and starts the countdown that Update runs. A press on the open
 * button goes through the ad to OnOpenAdWatched, which bumps the box and schedules OnGiftOpened;
 * that method grants the reward, and Claim then equips a won ball and hides the popup. The hiding
 * flag and the countdown are shared by these steps, so Show must reset both.
 */
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The gift box between levels: a rewarded ad opens it, and it holds a random locked gem ball, or
/// gems when none is left. What it holds is the player's as soon as it opens; "no thanks" shows after a while.
/// </summary>
public sealed class GiftPopup : Component
{
    public const float SHOW_NO_THANKS_AFTER = 3f;
    public const float BUMP_DURATION = 0.6f;

    private ScreenContext _context = null!;
    private GiftPopupParts _parts = null!;
    private RewardedAdCallback _openListener = null!;
    private Action _opened = null!;
    /// <summary>
    /// Seconds until the "no thanks" button appears; a negative value means no countdown is
    /// running.
    /// </summary>
    private float _noThanksIn = -1f;
    private bool _hiding;

    public bool IsShown { get; private set; }

    public GiftData GiftData { get; private set; }

    public GiftPopupParts Parts => _parts;

    /// <summary>
    /// Must run before Show, and once, since another call would add a second Claim listener.
    /// </summary>
    internal void Bind(ScreenContext context, GiftPopupParts parts)
    {
        _context = context;
        _parts = parts;
        _openListener = new RewardedAdCallback(OnOpenAdWatched);
        _opened = OnGiftOpened;
        parts.ButtonClaim.OnClick.AddListener(Claim);
    }

    public void Show()
    {
        // The gift is fixed here, so the opening and the claim both act on the same data.
        GiftData = _context.Flow.Gifts.ResolveNextGiftData();
        _hiding = false;
        IsShown = true;
        ScreenElements.Show(_parts.Box, true);
        _parts.Box.Transform.LocalScale = Vector3.One;
        ScreenElements.Show(_parts.ButtonOpen.SceneObject, true);
        ScreenElements.Show(_parts.ButtonClaim.SceneObject, false);
        ScreenElements.Show(_parts.ButtonNoThanks.SceneObject, false);
        ScreenElements.Show(_parts.RewardGroupBall, false);
        ScreenElements.Show(_parts.RewardGroupGems, false);
        _parts.Confetti.Stop();
        _noThanksIn = SHOW_NO_THANKS_AFTER;
        _parts.Transition.SetState(true);
    }

    /// <summary>The open button: a rewarded ad for the gift.</summary>
    public void OnOpenClick()
    {
        _context.Ads.ShowRewardedAd(RewardedPlacement.GIFT, _openListener);
    }

    public void Hide()
    {
        if (_hiding)
        {
            return;
        }

        _hiding = true;
        IsShown = false;
        _noThanksIn = -1f;
        _parts.Confetti.Stop();
        _parts.Transition.SetState(false);
    }

    protected override void Update()
    {
        if (_noThanksIn < 0f)
        {
            return;
        }

        _noThanksIn -= Clock.DeltaTime;
        // Crossing below zero both shows the button and stops the countdown, so the pop-in runs
        // once per Show.
        if (_noThanksIn < 0f)
        {
            ScreenElements.Show(_parts.ButtonNoThanks.SceneObject, true);
            AnimationBuilder.AppearScale(_parts.ButtonNoThanks.Transform, 0.2f);
        }
    }

    private void OnOpenAdWatched()
    {
        // An ad that ends after Hide opens nothing, because Hide leaves this flag set until the
        // next Show.
        if (_hiding)
        {
            return;
        }

        _parts.Box.Transform.PunchScale(new Vector3(0.25f), BUMP_DURATION, 6).SetLink(_parts.Box);
        ScreenElements.Show(_parts.ButtonOpen.SceneObject, false);
        ScreenElements.Show(_parts.ButtonNoThanks.SceneObject, false);
        _noThanksIn = -1f;
        // The delay equals the length of the punch, so the box disappears as its bump ends.
        Invoke(_opened, BUMP_DURATION);
    }

    /// <summary>The box has burst: the reward shows, and is the player's from now on.</summary>
    private void OnGiftOpened()
    {
        ScreenElements.Show(_parts.Box, false);
        ScreenElements.Show(_parts.ButtonClaim.SceneObject, true);
        AnimationBuilder.AppearScale(_parts.ButtonClaim.Transform, 0.3f);
        _parts.Confetti.Play();
        var player = _context.Player;
        // A ball gift whose id is not found falls through to the gems below, paying whatever
        // GemsAmount holds.
        if (GiftData.IsBallGift && player.BallsData.Find(GiftData.BallId) is { } ball)
        {
            ScreenElements.Show(_parts.RewardGroupBall, true);
            _parts.RewardBall.Request = _parts.Pictures.Request(ball.Id);
            ball.UnlockAndDiscover();
            player.DataManager?.SaveData(DataSaveTypes.BALLS);
            return;
        }

        ScreenElements.Show(_parts.RewardGroupGems, true);
        _parts.RewardGemsAmount.Value = Util.Plus(GiftData.GemsAmount);
        player.Gems += GiftData.GemsAmount;
    }

    private void Claim()
    {
        ScreenElements.Show(_parts.ButtonClaim.SceneObject, false);
        // A gem gift, or a ball that is not unlocked, leaves the current ball alone.
        if (GiftData.IsBallGift && _context.Player.BallsData.Find(GiftData.BallId) is { Unlocked: true } ball)
        {
            // Set before SetCurrentBall, which takes no argument and shows whatever ball the
            // player has as current.
            _context.Player.CurrentBall = ball.Id;
            _context.Flow.SetCurrentBall();
        }

        Hide();
    }
}
