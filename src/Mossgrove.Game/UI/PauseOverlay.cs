using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>
/// The card the player's own pause shows over everything: a title and a continue button. It
/// appears and goes at once, with no transition, since its tweens would run on the stopped game time.
/// </summary>
public sealed class PauseOverlay : Component
{
    private GamePause _pause = null!;
    private Action _continue = null!;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>The overlay as a menu: its button takes the focus, and back continues.</summary>
    public MenuLayer Layer => new(SceneObject, _continue);

    public static PauseOverlay Build(SceneObject canvas, ILocalization localization, GamePause pause)
    {
        var frame = ScreenCard.Build(canvas, "PauseOverlay", new Vector2(760f, 300f));
        var title = Title(frame.Content, "Title", CENTRE, new Vector2(0f, 250f), new Vector2(700f, 160f), 110f, UiColor.White);
        LocalizedText.Attach(title.SceneObject, localization, "Gameplay.Paused");
        var resume = PillButton(frame.CardObject, "ContinueButton", CENTRE, Vector2.Zero, new Vector2(520f, 160f), ScreenPalette.BUTTON, ScreenPalette.BUTTON_OUTLINE, string.Empty);
        LocalizedText.Attach(resume.SceneObject, localization, "Common.Continue");
        var overlay = frame.Root.AddComponent<PauseOverlay>();
        overlay._pause = pause;
        overlay._continue = overlay.Continue;
        resume.OnClick.AddListener(overlay._continue);
        pause.AskedChanged += overlay.SceneObject.SetActive;
        return overlay;
    }

    protected override void OnDestroy() => _pause.AskedChanged -= SceneObject.SetActive;

    private void Continue() => _pause.SetAsked(false);
}
