/*
 * Runs the feedback form from opening to thank-you. Show fades the form in and hooks up its
 * widgets, and the field listeners copy each edit into UserEmail and UserMessage, which submit
 * reads instead of the fields. A submit with enough text goes to the outbox, whose answer decides
 * between the thank-you and a hint. Hide unhooks everything before fading out. Bind must have
 * supplied the context and widgets before any of this, and the static IsOpen is shared by the
 * whole process and cleared through ProcessStatics.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>
/// The in-game feedback form: an e-mail and a message, a submit that checks there is enough to
/// send, and a thank-you once the message is kept. A message that could not be kept says so
/// and leaves the form as it was.
/// </summary>
public sealed class SendFeedbackLayout : Component
{
    /// <summary>
    /// Counted in text elements, not chars, so an emoji made of several chars counts once.
    /// </summary>
    public const int MIN_MESSAGE_LENGTH = 4;
    public const string NOT_ENOUGH_INFO_KEY = "Feedback.NotEnoughInfo";
    public const string NOT_KEPT_KEY = "Feedback.NotKept";

    public const string MATCH_EMAIL_PATTERN =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";

    /// <summary>
    /// Limits the backtracking that the pattern's nested repeats can cause on long input.
    /// </summary>
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(200);

    private ScreenContext _context = null!;
    private SendFeedbackWidgets _widgets = null!;
    private UiColor _submitBaseColor;

    public static bool IsOpen { get; private set; }

    public SendFeedbackWidgets Widgets => _widgets;

    /// <summary>
    /// Tells that the submit face is greyed; the button itself still takes taps, and each runs the
    /// check again.
    /// </summary>
    public bool IsSubmitDisabled { get; private set; }

    public string UserEmail { get; private set; } = string.Empty;

    public string UserMessage { get; private set; } = string.Empty;

    static SendFeedbackLayout() => ProcessStatics.Register(static () => IsOpen = false, StaticLifetime.Scene);

    internal void Bind(ScreenContext context, SendFeedbackWidgets widgets)
    {
        _context = context;
        _widgets = widgets;
    }

    public void Show()
    {
        var group = _widgets.Group;
        var tweens = TweenSystem.For(Scene);
        // Stops a fade-out still running from Hide, which would otherwise switch the form off
        // again when it completes.
        tweens.Kill(this);
        group.Alpha = 0f;
        SceneObject.SetActive(true);
        tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, BasePopup.FADE_DURATION).SetTarget(this).SetLink(SceneObject);
        // Keeps a second Show without a Hide between from adding each listener twice.
        Unhook();
        _widgets.CloseButton.OnClick.AddListener(OnCloseButtonClick);
        _widgets.EmailField.OnValueChanged.AddListener(OnEmailChanged);
        _widgets.MessageField.OnValueChanged.AddListener(OnMessageChanged);
        _widgets.OpenStoreButton.OnClick.AddListener(OnOpenStoreButtonClick);
        _widgets.SubmitButton.OnClick.AddListener(OnSubmitButtonClick);
        _widgets.OkButton.OnClick.AddListener(OnCloseButtonClick);
        // An earlier successful submit leaves the thank-you showing, so the form is put back in
        // front.
        _widgets.MessageContainer.SetActive(true);
        _widgets.SuccessContainer.SetActive(false);
        _submitBaseColor = _widgets.SubmitFace.Color;
        IsOpen = true;
    }

    public void Hide()
    {
        // Done before the fade, so taps on the vanishing form do nothing.
        Unhook();
        _widgets.Hint.ResetAnimation();
        IsOpen = false;
        var group = _widgets.Group;
        var tweens = TweenSystem.For(Scene);
        tweens.Kill(this);
        tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, BasePopup.FADE_DURATION)
            .OnComplete(() => SceneObject.SetActive(false))
            .SetTarget(this)
            .SetLink(SceneObject);
    }

    public void OnEmailChanged(string text)
    {
        UserEmail = text;
        ResetSubmitButton();
    }

    public void OnMessageChanged(string text)
    {
        UserMessage = text;
        ResetSubmitButton();
    }

    public void OnCloseButtonClick() => Hide();

    /// <summary>
    /// The form closes even when no store address is configured.
    /// </summary>
    public void OnOpenStoreButtonClick()
    {
        var store = GameSettingsProvider.RemoteConfig.AndroidAppURL;
        if (!string.IsNullOrEmpty(store))
        {
            UrlOpener.Open(store);
        }

        Hide();
    }

    public void OnSubmitButtonClick()
    {
        // The blank checks come first, so the count runs only on real text. Two thumbs-up emoji
        // are four chars but two elements, and are turned down; "good" just passes.
        if (string.IsNullOrWhiteSpace(UserEmail) || string.IsNullOrWhiteSpace(UserMessage)
            || new StringInfo(UserMessage).LengthInTextElements < MIN_MESSAGE_LENGTH)
        {
            _widgets.SubmitFace.Color = ScreenPalette.OFF;
            IsSubmitDisabled = true;
            ShowHint(NOT_ENOUGH_INFO_KEY);
            return;
        }

        // True means the message is in the outbox's file; a post to an endpoint may still be under
        // way or fail later.
        if (!_context.Feedback.Keep(UserEmail, UserMessage))
        {
            ShowHint(NOT_KEPT_KEY);
            return;
        }

        _widgets.MessageContainer.SetActive(false);
        _widgets.SuccessContainer.SetActive(true);
    }

    public static bool ValidateEmail(string? email)
    {
        // Regex.IsMatch throws on null, so null is answered here.
        if (email == null)
        {
            return false;
        }

        try
        {
            return Regex.IsMatch(email, MATCH_EMAIL_PATTERN, RegexOptions.None, MatchTimeout);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    public void ResetSubmitButton()
    {
        _widgets.SubmitButton.Interactable = true;
        // Runs on every edit, but repaints only after a rejected submit has greyed the face.
        if (IsSubmitDisabled)
        {
            _widgets.SubmitFace.Color = _submitBaseColor;
            IsSubmitDisabled = false;
        }
    }

    private void ShowHint(string key)
    {
        _widgets.InfoText.Value = _context.Localization.Get(key);
        _widgets.Hint.ShowNotEnoughInfo();
    }

    /// <summary>
    /// A method group makes a new delegate each time, yet removal works because delegates with the
    /// same target and method are equal.
    /// </summary>
    private void Unhook()
    {
        _widgets.CloseButton.OnClick.RemoveListener(OnCloseButtonClick);
        _widgets.EmailField.OnValueChanged.RemoveListener(OnEmailChanged);
        _widgets.MessageField.OnValueChanged.RemoveListener(OnMessageChanged);
        _widgets.OpenStoreButton.OnClick.RemoveListener(OnOpenStoreButtonClick);
        _widgets.SubmitButton.OnClick.RemoveListener(OnSubmitButtonClick);
        _widgets.OkButton.OnClick.RemoveListener(OnCloseButtonClick);
    }
}
