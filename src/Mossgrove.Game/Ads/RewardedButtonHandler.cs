using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Ads;

/// <summary>
/// A button that offers a reward for watching an ad. While shown it asks the ads manager twice
/// a second whether an ad is ready, greys itself out with a loading icon while none is, starts
/// the ad when pressed and hands the result to its owner.
/// </summary>
public sealed class RewardedButtonHandler : Component, IRewardedAdResultListener
{
    public const float REFRESH_DELAY_DURATION = 0.5f;

    private readonly Action _clickAction;
    private AdsManager? _adsManager;
    private RewardedPlacement _placement;
    private float _refreshDelay;
    private bool _forceInteractable;
    private bool _hooked;
    private Action<bool>? _onClickResultAction;
    private Func<bool>? _preClickHandler;
    private Action<RewardedButtonState>? _stateChangeListener;

    public RewardedButtonHandler()
    {
        _clickAction = OnClick;
    }

    public RewardedIconGroup IconGroup { get; } = new();

    public RewardedButtonState CurrentState { get; private set; }

    /// <summary>Whether the button takes presses; a view shows it greyed out otherwise.</summary>
    public bool Interactable { get; private set; }

    /// <summary>Whether the button's idle and shine animations run.</summary>
    public bool AnimatorsEnabled { get; private set; }

    public RewardedPlacement Placement => _placement;

    public void Init(AdsManager adsManager, RewardedPlacement placement, Action<bool>? onClickResultAction, Func<bool>? preClickHandler = null)
    {
        _adsManager = adsManager;
        _placement = placement;
        _onClickResultAction = onClickResultAction;
        _preClickHandler = preClickHandler;
        _hooked = onClickResultAction is not null;
        if (!_hooked)
        {
            Log.Error("Forgot to provide not null onClick action");
        }
    }

    public void SetStateChangeListener(Action<RewardedButtonState>? listener) => _stateChangeListener = listener;

    public void SetForceInteractable(bool forceInteractable)
    {
        _forceInteractable = forceInteractable;
        RefreshState(true);
    }

    /// <summary>The button's own press: it does nothing while greyed out or unhooked.</summary>
    public void Press()
    {
        if (_hooked && Interactable)
        {
            OnClick();
        }
    }

    public void OnClick()
    {
        if (_preClickHandler is not null && _preClickHandler())
        {
            return;
        }

        _adsManager?.ShowRewardedAd(_placement, this);
    }

    public void OnRewardedAdResult(bool success) => _onClickResultAction?.Invoke(success);

    public bool IsRewardedAvailable() => _adsManager is not null && _adsManager.CheckRewardedIsReady(_placement);

    public bool IsAbleToClick() => CurrentState != RewardedButtonState.RewardedNotAvailable;

    public Action GetClickAction() => _clickAction;

    public Action GetClickEngineAction() => _clickAction;

    protected override void OnEnable()
    {
        if (_forceInteractable)
        {
            return;
        }

        RefreshState(true);
        _refreshDelay = REFRESH_DELAY_DURATION;
    }

    protected override void Update()
    {
        if (_forceInteractable)
        {
            return;
        }

        // Real time, so the poll keeps its pace whatever the game's time scale.
        if (_refreshDelay > 0f)
        {
            _refreshDelay -= Clock.UnscaledDeltaTime;
            return;
        }

        RefreshState(false);
        _refreshDelay = REFRESH_DELAY_DURATION;
    }

    private void RefreshState(bool force)
    {
        var wanted = !_forceInteractable && !IsRewardedAvailable()
            ? RewardedButtonState.RewardedNotAvailable
            : RewardedButtonState.RewardedAvailable;
        if (force || wanted != CurrentState)
        {
            SetState(wanted);
        }
    }

    private void SetState(RewardedButtonState state)
    {
        CurrentState = state;
        IconGroup.SetState(state);
        Interactable = state == RewardedButtonState.RewardedAvailable;
        AnimatorsEnabled = Interactable;
        _stateChangeListener?.Invoke(state);
    }
}
