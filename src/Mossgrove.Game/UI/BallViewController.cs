/*
 * Keeps the parts of one shop slot and redraws them from a ball's data. The constructor takes the
 * parts once; UpdateView then derives the look afresh from the ball and the current ball id, so it
 * has to be called again after a change to either. The ad button and the quest bar may be null,
 * and their steps are then skipped.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>One ball slot of the shop: its border by state, the ball button, and the ad count or quest bar its kind has.</summary>
public sealed class BallViewController
{
    public const float QUEST_PROGRESS_ALPHA = 0.6862745f;

    /// <summary>
    /// Indexed by BorderType, so the order must stay SELECTED, AVAILABLE, CLOSED.
    /// </summary>
    private static readonly UiColor[] _borderColors =
    [
        UiColor.FromHex(0xFFC933),
        UiColor.FromHex(0xFFFFFF),
        UiColor.FromHex(0x9AA6BD),
    ];

    private static readonly UiColor LOCKED_TINT = UiColor.FromHex(0x2B3856, 235);

    private readonly Image _border;
    private readonly ModelImage _picture;
    private readonly SceneObject _lock;
    private readonly AttractPulse _animator;
    private readonly SceneObject? _adsBtn;
    private readonly Text? _adsText;
    private readonly Image? _questProgress;

    public BallViewController(SceneObject root, int ballId, ShopSlotParts parts)
    {
        Root = root;
        BallId = ballId;
        _border = parts.Border;
        Btn = parts.Button;
        _picture = parts.Picture;
        _lock = parts.Lock;
        _animator = parts.Pulse;
        _adsBtn = parts.AdsButton;
        _adsText = parts.AdsText;
        _questProgress = parts.QuestProgress;
        if (_questProgress != null)
        {
            _questProgress.Color = _questProgress.Color.WithAlpha(QUEST_PROGRESS_ALPHA);
        }
    }

    public SceneObject Root { get; }

    public int BallId { get; }

    public Button Btn { get; }

    public SceneObject? AdsButton => _adsBtn;

    public BorderType Border { get; private set; }

    public bool IsAttracting => _animator.On;

    public UiColor? QuestProgressColor => _questProgress?.Color;

    public string? AdsCaption => _adsText?.Value;

    public void UpdateView(BallData ball, int currentBallId)
    {
        // Being locked wins over being current: a locked ball gets CLOSED even if its id is
        // currentBallId.
        Border = !ball.Unlocked ? BorderType.CLOSED : ball.Id == currentBallId ? BorderType.SELECTED : BorderType.AVAILABLE;
        _border.OutlineColor = _borderColors[(int)Border];
        _border.OutlineWidth = Border == BorderType.SELECTED ? 14f : 8f;
        Btn.Interactable = ball.Unlocked;
        _picture.Color = ball.Unlocked ? UiColor.White : LOCKED_TINT;
        ScreenElements.Show(_lock, !ball.Unlocked && ball.UnlockType == BallUnlockType.GEMS);
        if (_adsBtn != null)
        {
            // Goes by the ads left, not by UnlockType; the ad text must be present whenever the ad
            // button is.
            var showAds = !ball.Unlocked && ball.AdsLeft > 0;
            ScreenElements.Show(_adsBtn, showAds);
            if (showAds)
            {
                _adsText!.Value = "x " + ball.AdsLeft;
            }
        }

        if (_questProgress != null && ball.QuestData is { } quest)
        {
            // The bar's parent is toggled, so what surrounds the bar goes with it; it stays after
            // unlocking until the ball is discovered.
            ScreenElements.Show(_questProgress.Transform.Parent!.SceneObject, !ball.Unlocked || !ball.Discovered);
            var rate = Math.Clamp(quest.GetProgressRate(), 0f, 1f);
            // Progress is drawn as height: a rate of 0.4 scales Y to 0.4, 1.3 is clamped to 1, and
            // an unlocked ball is full whatever its quest reports.
            _questProgress.Transform.LocalScale = new Vector3(1f, ball.Unlocked ? 1f : rate, 1f);
            var color = ball.Unlocked ? ShopPopup.READY_TO_DISCOVER_COLOR : UiColor.White;
            // Either colour replaces the old one whole, so the alpha must be applied again.
            _questProgress.Color = color.WithAlpha(QUEST_PROGRESS_ALPHA);
        }

        _animator.On = ball.Unlocked && !ball.Discovered;
    }

    /// <summary>The slot's "claim" flourish: a quick pop of its scale.</summary>
    public void PlayClaim() => AnimationBuilder.AppearScale(Root.Transform, 0.3f);
}
