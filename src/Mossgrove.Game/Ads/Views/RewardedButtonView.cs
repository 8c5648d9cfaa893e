using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Ads.Views;

/// <summary>
/// Gives a <see cref="RewardedButtonHandler"/> its look: while no ad is ready the button turns
/// grey, takes no presses and spins a loader in place of its ad icon; once ready it is green
/// and a press goes to the handler. Colours change only when the state does; the tint and
/// the spin are applied at draw time, so steady frames re-render nothing.
/// </summary>
public sealed class RewardedButtonView : Component
{
    public const float SPIN_DEGREES_PER_SECOND = 300f;

    private RewardedButtonHandler? _handler;
    private Button? _button;
    private Image? _face;
    private Text? _caption;
    private Graphic[] _tinted = [];
    private SceneObject? _adIcon;
    private SceneObject? _loader;
    private Action? _pressed;
    private bool? _shownReady;

    public RewardedButtonHandler Handler => _handler!;

    public Button Button => _button!;

    public Image Face => _face!;

    public SceneObject AdIcon => _adIcon!;

    public SceneObject Loader => _loader!;

    /// <summary>Binds the parts; <paramref name="tinted"/> are the graphics dimmed together while no ad is ready.</summary>
    internal void Bind(RewardedButtonHandler handler, Button button, Image face, Text caption, Graphic[] tinted, SceneObject adIcon, SceneObject loader)
    {
        _handler = handler;
        _button = button;
        _face = face;
        _caption = caption;
        _tinted = tinted;
        _adIcon = adIcon;
        _loader = loader;
        _pressed = handler.Press;
        button.TargetGraphic = face;
        button.DisabledTint = AdViewPalette.UNAVAILABLE_TINT;
        button.OnClick.AddListener(_pressed);
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    protected override void OnDestroy()
    {
        if (_pressed is not null)
        {
            _button?.OnClick.RemoveListener(_pressed);
        }
    }

    private void Refresh()
    {
        if (_handler is null)
        {
            return;
        }

        var ready = _handler.Interactable;
        _button!.Interactable = ready;
        if (_shownReady != ready)
        {
            _shownReady = ready;
            Recolour(ready);
        }

        var loading = _handler.IconGroup.LoaderActive;
        Show(_adIcon!, !loading);
        Show(_loader!, loading);
        if (loading)
        {
            var degrees = (float)(Clock.UnscaledTime * SPIN_DEGREES_PER_SECOND % 360.0);
            _loader!.Transform.LocalEulerAngles = new Vector3(0f, 0f, -degrees);
        }
    }

    private void Recolour(bool ready)
    {
        _face!.Color = ready ? AdViewPalette.REWARD : AdViewPalette.WAITING;
        _face.OutlineColor = ready ? AdViewPalette.REWARD_OUTLINE : AdViewPalette.WAITING_OUTLINE;
        _caption!.OutlineColor = _face.OutlineColor;
        var tint = ready ? UiColor.White : AdViewPalette.UNAVAILABLE_TINT;
        for (var i = 0; i < _tinted.Length; i++)
        {
            _tinted[i].Tint = tint;
        }
    }

    private static void Show(SceneObject target, bool shown)
    {
        if (target.ActiveSelf != shown)
        {
            target.SetActive(shown);
        }
    }
}
