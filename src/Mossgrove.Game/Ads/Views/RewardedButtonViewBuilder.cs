using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Ads.Views;

/// <summary>
/// Builds a rewarded-ad button under a UI parent: a pill (green when an ad is ready, grey
/// while not) with a round badge holding a play icon (a spinning ring while loading) and a caption. The handler is added beside the button; the
/// caller gives it its manager and placement with <see cref="RewardedButtonHandler.Init"/>
/// and places the button through its rect.
/// </summary>
public static class RewardedButtonViewBuilder
{
    public static readonly Vector2 DEFAULT_SIZE = new(560f, 170f);

    private static readonly Vector2 _centre = new(0.5f, 0.5f);
    private static readonly Vector2 _left = new(0f, 0.5f);

    public static RewardedButtonView Build(SceneObject parent, string caption)
    {
        var face = AdViewElements.Panel(parent, "RewardedButton", _centre, Vector2.Zero, DEFAULT_SIZE, AdViewPalette.REWARD, 85f);
        face.RaycastTarget = true;
        face.OutlineColor = AdViewPalette.REWARD_OUTLINE;
        face.OutlineWidth = 6f;
        AdViewElements.SoftShadow(face, 20f, 10f);
        var holder = face.SceneObject;
        var badge = AdViewElements.Circle(holder, "Badge", _left, new Vector2(22f, 0f), 126f, AdViewPalette.CARD);
        var adIcon = AdViewElements.Icon(badge.SceneObject, "AdIcon", UiIcon.Play, _centre, new Vector2(6f, 0f), 80f, AdViewPalette.REWARD);
        var loader = AdViewElements.Circle(badge.SceneObject, "Loader", _centre, Vector2.Zero, 78f, UiColor.Clear);
        loader.OutlineColor = AdViewPalette.WAITING_OUTLINE;
        loader.OutlineWidth = 12f;
        // An open ring reads as a spinner once it turns.
        loader.FillMethod = ImageFillMethod.Radial360;
        loader.FillAmount = 0.7f;

        var text = AdViewElements.Caption(holder, caption, 64f, UiColor.White);
        text.RectTransform.Stretch(left: 168f, right: 28f);
        text.OutlineColor = AdViewPalette.REWARD_OUTLINE;
        text.OutlineWidth = 5f;

        var button = holder.AddComponent<Button>();
        var handler = holder.AddComponent<RewardedButtonHandler>();
        var view = holder.AddComponent<RewardedButtonView>();
        view.Bind(handler, button, face, text, [face, badge, adIcon, loader, text], adIcon.SceneObject, loader.SceneObject);
        return view;
    }
}
