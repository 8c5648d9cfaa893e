/*
 * Builds a banner and two rewarded buttons on a rig's game canvas, then composes the scene once
 * with the banner up and once with a rewarded ad open. Each PNG goes to the temp folder before its
 * pixels are checked, so a failing check still leaves the picture to look at.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.UI;
using SkiaSharp;

namespace Mossgrove.Game.Tests.Ads.Views;

/// <summary>Composes the ad views headless at two window sizes and writes PNGs to look at.</summary>
public sealed class AdViewsPictureTests
{
    private static readonly SKColor _gameBackground = new(0x6F, 0xB8, 0xE8);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AdViews_ComposedHeadless_WritePngs(int width, int height)
    {
        var rig = new AdViewsRig(width, height);
        var button = RewardedButtonViewBuilder.Build(rig.GameCanvas.SceneObject, "Free gems");
        button.Handler.Init(rig.Ads.Manager, Mossgrove.Game.Ads.RewardedPlacement.GIFT, static _ => { });
        // This button asks a fake manager with no ad ready, so the picture holds the waiting state
        // as well as the ready one.
        var waiting = RewardedButtonViewBuilder.Build(rig.GameCanvas.SceneObject, "Free gems");
        waiting.Handler.Init(new FakeAdsManager(), Mossgrove.Game.Ads.RewardedPlacement.GIFT, static _ => { });
        waiting.Button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 300f);
        AdBannerViewBuilder.Build(rig.GameCanvas, rig.Ads.Network);
        rig.Ads.Mediation.ShowBanner();
        rig.Run(1f);

        using (var game = UiSceneComposer.Compose(rig.Scene, width, height, _gameBackground))
        {
            UiSceneComposer.SavePng(game, Path.Combine(Path.GetTempPath(), $"mossgrove-ad-banner-{width}x{height}.png"));
            // Bitmap rows run downward, so this is 4 pixels in from the bottom right corner, on
            // the banner.
            Assert.Equal(SKColors.White, game.GetPixel(width - 4, height - 4));
        }

        rig.Show(AdFormat.REWARDED);
        rig.Run(6f);
        using var overlay = UiSceneComposer.Compose(rig.Scene, width, height, _gameBackground);
        UiSceneComposer.SavePng(overlay, Path.Combine(Path.GetTempPath(), $"mossgrove-ad-overlay-{width}x{height}.png"));

        // Dark backdrop at the window's edge, the white card just inside its own left edge.
        var edge = overlay.GetPixel(4, height / 2);
        // The game background has red 111 and blue 232, so both limits fail if the backdrop is
        // missing.
        Assert.True(edge.Red < 60 && edge.Blue < 90, edge.ToString());
        var card = rig.Overlay.Content.Transform.Find("Card")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // ScreenRect has y up and the bitmap y down: with height 960, a card at Y 200 and 400 high
        // is sampled on row 960 - 200 - 200 = 560.
        var inside = overlay.GetPixel((int)(card.X + 20f * rig.Overlay.Canvas.Scale), (int)(height - card.Y - card.Height * 0.5f));
        Assert.Equal(SKColors.White, inside);
    }
}
