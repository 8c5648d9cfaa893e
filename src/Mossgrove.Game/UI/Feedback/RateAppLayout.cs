using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>
/// The one-time rating prompt: five stars that light up and go out as the player taps, a submit
/// that wakes with the first tap, and a close button that shows up late. A low rating goes to
/// the feedback form, any other to the store page.
/// </summary>
public sealed class RateAppLayout : Component
{
    public const float CLOSE_BUTTON_TIME = 4.5f;
    public const float CLOSE_APPEAR_DURATION = 0.4f;
    public const float STAR_DELAY = 0.05f;
    public const float STAR_DURATION = 0.25f;

    private UIManager _screens = null!;
    private Button _closeButton = null!;
    private Button _submitButton = null!;
    private Image[] _goldStars = [];
    private CanvasGroup _group = null!;

    // Made once: a method handed on as a listener is a new delegate each time, and the prompt
    // hooks up and lets go as it shows and hides in play.
    private Action? _onClose;
    private Action? _onSubmit;
    private Action _hidden = null!;

    /// <summary>The index of the highest lit star, −1 for none; shared for the run.</summary>
    public static int CurrentRate { get; private set; } = -1;

    public static bool IsOpen { get; private set; }

    public Button CloseButton => _closeButton;

    public Button SubmitButton => _submitButton;

    public IReadOnlyList<Image> GoldStars => _goldStars;

    static RateAppLayout() => ProcessStatics.Register(static () =>
    {
        CurrentRate = -1;
        IsOpen = false;
    }, StaticLifetime.Scene);

    internal void Bind(UIManager screens, Button closeButton, Button submitButton, Image[] goldStars, CanvasGroup group)
    {
        _screens = screens;
        _closeButton = closeButton;
        _submitButton = submitButton;
        _goldStars = goldStars;
        _group = group;
        _hidden = () => SceneObject.SetActive(false);
        // The fade out, so a close pressed in play makes nothing.
        TweenSystem.For(Scene).ReserveFades(1);
    }

    public void Init()
    {
        Hook();
        _submitButton.Interactable = CurrentRate >= 0;
        for (var i = 0; i < _goldStars.Length; i++)
        {
            SetStar(_goldStars[i], i <= CurrentRate ? 1f : 0f);
        }
    }

    public void Show()
    {
        Hook();
        var tweens = TweenSystem.For(Scene);
        tweens.Kill(this);
        _group.Alpha = 0f;
        SceneObject.SetActive(true);
        var close = _closeButton.Transform;
        close.LocalScale = Vector3.Zero;
        tweens.Sequence()
            .AppendInterval(BasePopup.SHOW_WAIT)
            .Append(tweens.FadeTo(_group, 1f, BasePopup.FADE_DURATION))
            .InsertCallback(CLOSE_BUTTON_TIME, () => AnimationBuilder.AppearScale(close, CLOSE_APPEAR_DURATION))
            .SetTarget(this)
            .SetLink(SceneObject);
        IsOpen = true;
    }

    public void Hide()
    {
        IsOpen = false;
        var tweens = TweenSystem.For(Scene);
        tweens.Kill(this);
        tweens.FadeTo(_group, 0f, BasePopup.FADE_DURATION)
            .OnComplete(_hidden)
            .SetTarget(this)
            .SetLink(SceneObject);
    }

    /// <summary>Lights the stars up to <paramref name="newRate"/> or puts out those above it, all at once.</summary>
    public void AnimateStars(int newRate)
    {
        _submitButton.Interactable = true;
        if (newRate > CurrentRate)
        {
            for (var i = CurrentRate + 1; i <= newRate; i++)
            {
                TweenStar(_goldStars[i], 0f, 1f);
            }
        }
        else
        {
            for (var i = CurrentRate; i > newRate; i--)
            {
                TweenStar(_goldStars[i], 1f, 0f);
            }
        }

        CurrentRate = newRate;
    }

    public void OnCloseButtonClick() => Hide();

    public void OnSubmitButtonClick()
    {
        Hide();
        var config = GameSettingsProvider.RemoteConfig;
        if (CurrentRate < config.MinRateForRealRate)
        {
            _screens.ShowSendFeedbackPopup();
            return;
        }

        if (!string.IsNullOrEmpty(config.AndroidAppURL))
        {
            UrlOpener.Open(config.AndroidAppURL);
        }
    }

    protected override void OnDisable()
    {
        Unhook();
        IsOpen = false;
    }

    private void Hook()
    {
        Unhook();
        _closeButton.OnClick.AddListener(_onClose ??= OnCloseButtonClick);
        _submitButton.OnClick.AddListener(_onSubmit ??= OnSubmitButtonClick);
    }

    private void Unhook()
    {
        _closeButton.OnClick.RemoveListener(_onClose ??= OnCloseButtonClick);
        _submitButton.OnClick.RemoveListener(_onSubmit ??= OnSubmitButtonClick);
    }

    private void TweenStar(Image star, float from, float to)
    {
        SetStar(star, from);
        var tweens = TweenSystem.For(Scene);
        tweens.Kill(star);
        tweens.Sequence()
            .Append(star.Transform.ScaleTo(to, STAR_DURATION))
            .Join(tweens.To(() => star.Tint.A, a => star.Tint = UiColor.White.WithAlpha(a), to, STAR_DURATION))
            .SetDelay(STAR_DELAY)
            .SetTarget(star)
            .SetLink(star.SceneObject);
    }

    private static void SetStar(Image star, float amount)
    {
        star.Transform.LocalScale = new Vector3(amount);
        star.Tint = UiColor.White.WithAlpha(amount);
    }
}
