using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>The guided steps' layers: the blocker over the game, the pointer popup over the screens, and the steps in their order.</summary>
public static class TutorialPopupBuilder
{
    /// <summary>The character step's level (0-based, shown as 13): after the ball step and clear of the rate prompt, gifts and character gifts.</summary>
    public const int CHARACTER_STEP_LEVEL = 12;

    public const float ARROW_SIDE = 150f;
    public const float ARROW_BOB = 24f;
    public const float ARROW_BOB_DURATION = 0.45f;

    public static TutorialPopup BuildPopup(SceneObject parent)
    {
        var root = AdViewElements.Stretched(parent, "TutorialPopup").SceneObject;
        var shade = root.AddComponent<Image>();
        shade.Color = UiColor.FromHex(0x0B1A33, 90);
        root.AddComponent<InputInterceptor>();
        var holder = AdViewElements.Element(root, "PointingArrowHolder", CENTRE, Vector2.Zero, new Vector2(ARROW_SIDE, ARROW_SIDE)).SceneObject;
        var arrow = AdViewElements.Icon(holder, "Arrow", UiIcon.Play, CENTRE, Vector2.Zero, ARROW_SIDE, AdViewPalette.BADGE, -90f);
        arrow.RaycastTarget = false;
        arrow.OutlineColor = AdViewPalette.TITLE_OUTLINE;
        arrow.OutlineWidth = 6f;
        AdViewElements.SoftShadow(arrow, 14f, 6f);
        var arrowRect = arrow.RectTransform;
        TweenSystem.For(parent.Scene)
            .To(() => arrowRect.AnchoredPosition, p => arrowRect.AnchoredPosition = p, new Vector2(0f, ARROW_BOB), ARROW_BOB_DURATION)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(arrow.SceneObject);
        var popup = root.AddComponent<TutorialPopup>();
        popup.Bind(root);
        root.SetActive(false);
        return popup;
    }

    /// <summary>A clear layer that swallows every press on the game; built under the popup, so the popup's one press still gets through.</summary>
    public static SceneObject BuildBlocker(SceneObject parent)
    {
        var blocker = AdViewElements.Stretched(parent, "GameplayBlocker").SceneObject;
        blocker.AddComponent<Image>().Color = UiColor.Clear;
        blocker.SetActive(false);
        return blocker;
    }

    public static TutorialManager BuildManager(SceneObject parent, SceneObject blocker, ScreenContext context, TutorialPopup popup, IGuidedStepShops shops, Func<ITutorialProgress?> progress)
    {
        var manager = parent.AddComponent<TutorialManager>();
        manager.Bind(blocker, progress,
        [
            new BallTutorialController(context, popup, shops),
            new CharacterTutorialController(context, popup, shops, CHARACTER_STEP_LEVEL),
        ]);
        return manager;
    }
}
