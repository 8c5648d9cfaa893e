using System.Numerics;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Ads.Views;

/// <summary>The ads stack with a game canvas, the overlay view and injected pointers, at one window size.</summary>
internal sealed class AdViewsRig
{
    public AdViewsRig(float width = 540f, float height = 960f)
    {
        Ads = new AdsTestRig();
        Input = new UiInputSystem(Scene);
        Scene.AddSystem(Input);
        GameCanvas = Scene.CreateObject("GameCanvas").AddComponent<Canvas>();
        GameCanvas.SetScreenSize(width, height);
        Overlay = AdOverlayViewBuilder.Build(Scene, Ads.Network);
        Overlay.Canvas.SetScreenSize(width, height);
        ScreenSize = new Vector2(width, height);
        // Let both ads load.
        Ads.Run(1f);
    }

    public AdsTestRig Ads { get; }

    public Scene Scene => Ads.Scene;

    public UiInputSystem Input { get; }

    public Canvas GameCanvas { get; }

    public AdOverlayView Overlay { get; }

    public Vector2 ScreenSize { get; }

    public void Show(AdFormat format)
    {
        if (format == AdFormat.REWARDED)
        {
            Ads.Mediation.ShowRewardedAd("GIFT", static _ => { });
        }
        else
        {
            Ads.Mediation.ShowInterstitial("LEVEL_COMPLETED");
        }
    }

    public void Run(float seconds) => Ads.Run(seconds);

    /// <summary>Presses and releases at the centre of <paramref name="target"/>'s rect, whether or not it is shown.</summary>
    public void Tap(SceneObject target)
    {
        var rect = target.GetComponent<RectTransform>()!.ScreenRect;
        Tap(new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f));
    }

    public void Tap(Vector2 screenPoint)
    {
        Input.InjectPointerDown(screenPoint);
        Input.InjectPointerUp(screenPoint);
        Scene.Step(AdsTestRig.FRAME);
    }
}
