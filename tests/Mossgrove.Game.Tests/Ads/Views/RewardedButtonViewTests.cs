/*
 * Tests the rewarded ad button in its waiting and ready states, and the path from a tap to an ad.
 * Two tests use a fake ads manager whose readiness is set by hand; the last uses the rig's desktop
 * network, so the tap opens the overlay itself.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Ads.Views;

public sealed class RewardedButtonViewTests
{
    private readonly AdViewsRig _rig = new();
    private readonly List<bool> _results = [];

    [Fact]
    public void Button_IsGreyUnclickableAndSpinning_WhileNoAdIsReady()
    {
        var fake = new FakeAdsManager();
        var view = BuildButton(fake);
        var loader = view.Loader.GetComponent<Image>()!;
        _rig.Run(1f);
        loader.Prepare();
        // Read after Prepare, so the first render is already counted; the equal count at the end
        // shows that the loader turns through its transform without being drawn again.
        var renders = loader.RenderCount;
        var angle = view.Loader.Transform.LocalEulerAngles.Z;

        _rig.Tap(view.Button.SceneObject);
        _rig.Run(0.25f);

        Assert.Empty(fake.RewardedRequests);
        Assert.False(view.Button.IsInteractable);
        Assert.Equal(AdViewPalette.WAITING, view.Face.Color);
        Assert.Equal(AdViewPalette.UNAVAILABLE_TINT, view.Face.Tint);
        Assert.True(view.Loader.ActiveSelf);
        Assert.False(view.AdIcon.ActiveSelf);
        Assert.NotEqual(angle, view.Loader.Transform.LocalEulerAngles.Z);
        loader.Prepare();
        Assert.Equal(renders, loader.RenderCount);
    }

    [Fact]
    public void Button_TurnsNormalWhenAdIsReady_AndTapStartsIt()
    {
        var fake = new FakeAdsManager();
        var view = BuildButton(fake);
        _rig.Run(0.25f);

        // The ad becomes ready only after the button has run as waiting, so this covers the change
        // of state, not just a ready start.
        fake.RewardedReady = true;
        _rig.Run(0.75f);
        _rig.Tap(view.Button.SceneObject);

        Assert.Equal(AdViewPalette.REWARD, view.Face.Color);
        Assert.Equal(UiColor.White, view.Face.Tint);
        Assert.False(view.Loader.ActiveSelf);
        Assert.True(view.AdIcon.ActiveSelf);
        var (placement, listener) = Assert.Single(fake.RewardedRequests);
        Assert.Equal(RewardedPlacement.GIFT, placement);
        // The test plays the ad's end through the recorded listener, and the handler passes the
        // result to the callback given to Init, which is _results.Add.
        listener.OnRewardedAdResult(true);
        Assert.Equal([true], _results);
    }

    [Fact]
    public void Tap_OnDesktopNetwork_OpensOverlayForPlacement()
    {
        var view = BuildButton(_rig.Ads.Manager);
        _rig.Run(1f);

        _rig.Tap(view.Button.SceneObject);

        Assert.Equal(AdFormat.REWARDED, _rig.Ads.Network.Overlay?.Format);
        Assert.Equal("GIFT", _rig.Ads.Network.Overlay?.Placement);
        Assert.True(_rig.Overlay.Content.ActiveInHierarchy);
    }

    private RewardedButtonView BuildButton(AdsManager ads)
    {
        var view = RewardedButtonViewBuilder.Build(_rig.GameCanvas.SceneObject, "Free gems");
        view.Handler.Init(ads, RewardedPlacement.GIFT, _results.Add);
        return view;
    }
}
