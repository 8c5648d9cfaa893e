using System.Numerics;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Ads.Views;

/// <summary>
/// Builds the banner along the bottom of a canvas: full width, a share of the reference height,
/// with an "Ad" badge, a small ball and the one-line house ad. Build it after the canvas's
/// other children so that it draws on top of them and takes the presses that land on it.
/// </summary>
public static class AdBannerViewBuilder
{
    public const float HEIGHT = AdBanner.HEIGHT_FRACTION * Canvas.REFERENCE_HEIGHT;

    private static readonly Vector2 _left = new(0f, 0.5f);

    public static AdBannerView Build(Canvas canvas, DesktopAdNetwork network)
    {
        var holder = AdViewElements.Stretched(canvas.SceneObject, "AdBanner").SceneObject;
        var strip = holder.Scene.CreateObject("Strip", holder.Transform);
        var rect = strip.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.UnitX;
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, HEIGHT);
        var face = strip.AddComponent<Image>();
        face.Color = AdViewPalette.CARD;
        face.ShadowColor = AdViewPalette.SHADOW;
        face.ShadowBlur = 18f;
        face.ShadowOffset = new Vector2(0f, 4f);

        var badge = AdViewElements.Panel(strip, "Badge", _left, new Vector2(28f, 0f), new Vector2(92f, 58f), AdViewPalette.BADGE, 29f);
        AdViewElements.Caption(badge.SceneObject, AdOverlayViewBuilder.BADGE_TEXT, 34f, AdViewPalette.BADGE_TEXT);
        BasketballPicture.Build(strip, "Ball", _left, new Vector2(140f, 0f), 96f);
        var text = AdViewElements.Caption(strip, AdBanner.TEXT, 44f, AdViewPalette.NAVY);
        text.RectTransform.Stretch(left: 264f, right: 32f);
        text.HorizontalAlign = HorizontalAlign.Left;

        var view = holder.AddComponent<AdBannerView>();
        view.Bind(network.Banner, strip);
        return view;
    }
}
