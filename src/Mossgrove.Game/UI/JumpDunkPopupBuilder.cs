/*
 * Assembles the overlay used during a dunk: a full-size surface that receives taps, and two
 * minigame views on top of it. Build creates the tap controller first, because the tap-green view
 * and the popup both receive that same instance. It then builds each view with its own helper,
 * binds them to the popup and returns it with its root switched off.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Input;
using Mossgrove.Game.Minigames;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>
/// The dunk's layer over the game: it takes every press as a tap, and holds the tap-dunk's
/// pulsing hint and the tap-green bar (red track, green zone, sliding arrow, a cross on a miss).
/// </summary>
public static class JumpDunkPopupBuilder
{
    /// <summary>
    /// The indicator, its backing and the blur take their widths from this: 800, 780 and 940 for a
    /// track of 680.
    /// </summary>
    public const float TRACK_WIDTH = 680f;
    public const float TRACK_HEIGHT = 74f;
    /// <summary>
    /// Shared by the blur and the indicator, so moving the bar here moves both.
    /// </summary>
    private static readonly Vector2 _barPosition = new(0f, -330f);
    private static readonly UiColor _track = UiColor.FromHex(0xFF5A4E);
    private static readonly UiColor _trackOutline = UiColor.FromHex(0xA8281F);
    private static readonly UiColor _zone = UiColor.FromHex(0x3CDC6E);
    private static readonly UiColor _zoneOutline = UiColor.FromHex(0x1E8A44);
    private static readonly UiColor _glow = UiColor.FromHex(0xFFF6B0, 0);

    public static JumpDunkPopup Build(SceneObject parent, ScreenContext context)
    {
        var root = AdViewElements.Stretched(parent, "JumpDunkPopup").SceneObject;
        var surface = root.AddComponent<Image>();
        // The image is invisible but gives the layer a full-size surface for presses to land on.
        surface.Color = UiColor.Clear;
        var taps = root.AddComponent<TapInputController>();

        var tapDunk = BuildTapDunkView(root, context);
        var tapGreen = BuildTapGreenView(root, context, taps);
        var popup = root.AddComponent<JumpDunkPopup>();
        popup.Bind(tapDunk, tapGreen, taps);
        // Switched off last, so the popup stays hidden until something activates its root.
        root.SetActive(false);
        return popup;
    }

    private static TapDunkMinigameView BuildTapDunkView(SceneObject root, ScreenContext context)
    {
        var view = AdViewElements.Stretched(root, "TapDunkView").SceneObject;
        var hint = AdViewElements.Panel(view, "Hint", CENTRE, new Vector2(0f, -420f), new Vector2(640f, 150f), AdViewPalette.TITLE, 75f);
        hint.OutlineColor = AdViewPalette.TITLE_OUTLINE;
        hint.OutlineWidth = 8f;
        AdViewElements.SoftShadow(hint, 24f, 10f);
        var caption = AdViewElements.Caption(hint.SceneObject, string.Empty, 78f, UiColor.White);
        caption.RectTransform.Stretch(left: 40f, right: 40f);
        caption.OutlineColor = AdViewPalette.TITLE_OUTLINE;
        caption.OutlineWidth = 6f;
        LocalizedText.Attach(caption.SceneObject, context.Localization, "JumpDunk.TapToDunk");
        var pulse = hint.SceneObject.AddComponent<HintPulse>();
        // HintPulse reads Scale in OnEnable, so a value set after that counts from the next time
        // it is enabled. Build switches the root off at the end, so showing it later picks this
        // up.
        pulse.Scale = 1.12f;
        // Clear fill with a white outline makes a ring, which the pulse swells from 150 to 195 and
        // back in 0.7 seconds. The dot added below shares its centre and stays still.
        var ripple = AdViewElements.Circle(view, "TapRipple", CENTRE, new Vector2(0f, -230f), 150f, UiColor.Clear);
        ripple.OutlineColor = UiColor.White;
        ripple.OutlineWidth = 12f;
        ripple.SceneObject.AddComponent<HintPulse>().Scale = 1.3f;
        var dot = AdViewElements.Circle(view, "TapDot", CENTRE, new Vector2(0f, -230f), 70f, UiColor.White);
        AdViewElements.SoftShadow(dot, 14f, 6f);
        return view.AddComponent<TapDunkMinigameView>();
    }

    private static TapGreenMinigameView BuildTapGreenView(SceneObject root, ScreenContext context, TapInputController taps)
    {
        var view = AdViewElements.Stretched(root, "TapGreenView").SceneObject;
        var group = view.AddComponent<CanvasGroup>();
        // The view starts fully transparent; the group goes to Bind so that the minigame can fade
        // it.
        group.Alpha = 0f;

        var blur = AdViewElements.Panel(view, "Blur", CENTRE, _barPosition + new Vector2(0f, -35f), new Vector2(TRACK_WIDTH + 260f, 300f), _glow, 150f);
        // Title, track, zone, arrow and failure sign are all children of this element, so moving
        // or scaling it carries them along. The blur is its sibling and has to be handled
        // separately.
        var indicator = AdViewElements.Element(view, "Indicator", CENTRE, _barPosition, new Vector2(TRACK_WIDTH + 120f, 260f));
        var back = AdViewElements.Panel(indicator.SceneObject, "Back", CENTRE, new Vector2(0f, 5f), new Vector2(TRACK_WIDTH + 100f, 250f), AdViewPalette.NAVY.WithAlpha(0.82f), 60f);
        AdViewElements.SoftShadow(back, 30f, 12f);
        var title = Title(indicator.SceneObject, "Title", CENTRE, new Vector2(0f, 72f), new Vector2(TRACK_WIDTH, 80f), 60f, UiColor.White);
        LocalizedText.Attach(title.SceneObject, context.Localization, "JumpDunk.TapGreen");

        // The track, the green zone and the arrow share ARROW_Y so they stay on one line. A corner
        // radius of half the height, 37 of 74, rounds the ends fully.
        var red = AdViewElements.Panel(indicator.SceneObject, "RedLine", CENTRE, new Vector2(0f, TapGreenMinigameView.ARROW_Y), new Vector2(TRACK_WIDTH, TRACK_HEIGHT), _track, TRACK_HEIGHT * 0.5f);
        red.OutlineColor = _trackOutline;
        red.OutlineWidth = 6f;
        // Starts with no width; the minigame receives its RectTransform and has to size it before
        // the zone can be seen. Being 12 lower than the track, at 62, it leaves a red edge of 6
        // above and below.
        var green = AdViewElements.Panel(indicator.SceneObject, "GreenLine", CENTRE, new Vector2(0f, TapGreenMinigameView.ARROW_Y), new Vector2(0f, TRACK_HEIGHT - 12f), _zone, (TRACK_HEIGHT - 12f) * 0.5f);
        green.OutlineColor = _zoneOutline;
        green.OutlineWidth = 5f;

        // Starts at the left end of its travel. The marker and the tip are its children, so moving
        // this element moves the whole arrow.
        var arrow = AdViewElements.Element(indicator.SceneObject, "Arrow", CENTRE, new Vector2(-TapGreenMinigameView.ARROW_TRAVEL, TapGreenMinigameView.ARROW_Y), new Vector2(34f, 128f));
        var marker = AdViewElements.Panel(arrow.SceneObject, "Marker", CENTRE, Vector2.Zero, new Vector2(26f, 120f), UiColor.White, 13f);
        marker.OutlineColor = AdViewPalette.NAVY;
        marker.OutlineWidth = 6f;
        AdViewElements.SoftShadow(marker, 10f, 4f);
        AdViewElements.Circle(arrow.SceneObject, "Tip", CENTRE, new Vector2(0f, 74f), 40f, AdViewPalette.STAR).OutlineColor = AdViewPalette.NAVY;

        var failure = AdViewElements.Circle(indicator.SceneObject, "FailureSign", CENTRE, new Vector2(0f, 190f), 150f, ScreenPalette.DANGER);
        failure.OutlineColor = UiColor.White;
        failure.OutlineWidth = 10f;
        AdViewElements.SoftShadow(failure, 20f, 8f);
        AdViewElements.Icon(failure.SceneObject, "Cross", UiIcon.Close, CENTRE, Vector2.Zero, 80f, UiColor.White);
        // Hidden until a miss; the view gets this object through Bind to show it.
        failure.SceneObject.SetActive(false);

        var tapGreen = view.AddComponent<TapGreenMinigameView>();
        // Comes last because it needs all the pieces above. The dunk effects are built in the
        // scene itself, so they do not fade with this view's group.
        tapGreen.Bind(taps, indicator, red.RectTransform, green.RectTransform, arrow, failure.SceneObject, group, blur, DunkEffectsBuilder.Build(root.Scene));
        return tapGreen;
    }
}
