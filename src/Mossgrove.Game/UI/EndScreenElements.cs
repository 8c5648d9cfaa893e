using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>The pieces the end-of-level cards share: the rewarded offer, the gem amount and the quiet "no thanks".</summary>
internal static class EndScreenElements
{
    /// <summary>A rewarded button with a localized caption; a click tells the screens first, then the ad runs.</summary>
    public static RewardedButtonView RewardedOffer(SceneObject parent, ScreenContext context, RewardedPlacement placement, string captionKey, Vector2 position, Action onClick)
    {
        var offer = RewardedButtonViewBuilder.Build(parent, string.Empty);
        LocalizedText.Attach(offer.SceneObject, context.Localization, captionKey);
        offer.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = position;
        offer.Handler.Init(context.Ads, placement, static _ => { }, () =>
        {
            onClick();
            return true;
        });
        return offer;
    }

    /// <summary>A big "+N" beside a gem.</summary>
    public static Text GemAmount(SceneObject parent, string name, Vector2 position)
    {
        var row = AdViewElements.Element(parent, name + "Row", CENTRE, position, new Vector2(520f, 160f)).SceneObject;
        AdViewElements.Icon(row, "Gem", UiIcon.Gem, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 140f, AdViewPalette.GEM);
        var text = AdViewElements.Label(row, name, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(330f, 160f), string.Empty, 120f, AdViewPalette.NAVY, bold: true);
        text.HorizontalAlign = HorizontalAlign.Left;
        text.Wrap = false;
        text.BestFit = true;
        return text;
    }

    /// <summary>A quiet text-only button saying "no thanks".</summary>
    public static Button NoThanksButton(SceneObject parent, ILocalization localization, Vector2 position, Action onClick)
    {
        var text = AdViewElements.Label(parent, "NoThanks", CENTRE, position, new Vector2(480f, 100f), string.Empty, 54f, AdViewPalette.INK, bold: true);
        text.RaycastTarget = true;
        var button = text.SceneObject.AddComponent<Button>();
        button.TargetGraphic = text;
        LocalizedText.Attach(text.SceneObject, localization, "Common.NoThanks");
        button.OnClick.AddListener(onClick);
        return button;
    }
}
