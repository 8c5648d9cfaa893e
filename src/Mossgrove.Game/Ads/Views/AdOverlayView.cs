using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Ads.Views;

/// <summary>
/// Shows the desktop network's full-screen ad while it is up: the countdown follows the ad's
/// own timings, the close button appears only once closing is allowed and closes the ad
/// through the network. Bound in LateUpdate, after the network has advanced for the frame;
/// texts change only when their number does, so steady frames neither allocate nor re-render.
/// </summary>
public sealed class AdOverlayView : Component
{
    public const string REWARD_IN = "Reward in ";
    public const string SKIP_IN = "Skip in ";
    public const string REWARD_EARNED = "Reward earned!";

    private readonly AdCountdownLabels _rewardIn = new(REWARD_IN);
    private readonly AdCountdownLabels _skipIn = new(SKIP_IN);
    private readonly Action _closePressed;
    private DesktopAdNetwork? _network;
    private SceneObject? _content;
    private Button? _closeButton;
    private Image? _countdownPill;
    private Text? _countdownText;

    public AdOverlayView()
    {
        _closePressed = ClosePressed;
    }

    /// <summary>The overlay's own canvas, drawn above every other.</summary>
    public Canvas Canvas => GetComponent<Canvas>()!;

    public SceneObject Content => _content!;

    public Button CloseButton => _closeButton!;

    /// <summary>True while a full-screen ad covers the game.</summary>
    public bool IsShowing => _content is { ActiveSelf: true };

    /// <summary>A rewarded ad is up whose reward is not earned yet: closing it now forfeits the reward.</summary>
    public bool IsRewardPending => _network?.Overlay is { Format: AdFormat.REWARDED, Completed: false };

    public Text CountdownText => _countdownText!;

    internal void Bind(DesktopAdNetwork network, SceneObject content, Button closeButton, Image countdownPill, Text countdownText)
    {
        _network = network;
        _content = content;
        _closeButton = closeButton;
        _countdownPill = countdownPill;
        _countdownText = countdownText;
        closeButton.OnClick.AddListener(_closePressed);
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    protected override void OnDestroy() => _closeButton?.OnClick.RemoveListener(_closePressed);

    private void Refresh()
    {
        if (_network is null)
        {
            return;
        }

        var overlay = _network.Overlay;
        Show(_content!, overlay is not null);
        if (overlay is null)
        {
            return;
        }

        Show(_closeButton!.SceneObject, overlay.CloseButtonVisible);
        var label = CountdownLabel(overlay);
        Show(_countdownPill!.SceneObject, label is not null);
        if (label is not null && !ReferenceEquals(label, _countdownText!.Value))
        {
            _countdownText.Value = label;
            _countdownPill.Color = ReferenceEquals(label, REWARD_EARNED) ? AdViewPalette.REWARD : AdViewPalette.NAVY;
        }
    }

    /// <summary>A rewarded ad counts down to its reward; an interstitial to its close button, then shows none.</summary>
    private string? CountdownLabel(AdOverlay overlay)
    {
        if (overlay.Format == AdFormat.REWARDED)
        {
            return overlay.Completed ? REWARD_EARNED : _rewardIn.Get(overlay.CountdownSeconds);
        }

        return overlay.CloseButtonVisible ? null : _skipIn.Get(overlay.CloseCountdownSeconds);
    }

    private void ClosePressed() => _network?.CloseOverlay();

    private static void Show(SceneObject target, bool shown)
    {
        if (target.ActiveSelf != shown)
        {
            target.SetActive(shown);
        }
    }
}
