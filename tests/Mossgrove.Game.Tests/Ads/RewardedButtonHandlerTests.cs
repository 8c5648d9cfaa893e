/*
 * Tests the button that offers a rewarded ad: when it can be pressed, how often it checks for an
 * ad, and where the result goes. Most tests use a fake ads manager and a scene stepped at 60
 * frames a second; ShownButton builds the button and Run lets time pass, while _results and
 * _states collect what the button reports. The last two tests put the button on the full
 * AdsTestRig stack to check it against real loading and closing times.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.Ads;

public sealed class RewardedButtonHandlerTests
{
    private const float FRAME = 1f / 60f;

    private readonly Scene _scene = new();
    private readonly FakeAdsManager _ads = new();
    private readonly List<bool> _results = [];
    private readonly List<RewardedButtonState> _states = [];

    [Fact]
    public void Button_GreysOutWithLoader_UntilAdIsReady_ThenEnablesWithinHalfSecond()
    {
        var button = ShownButton();
        Assert.False(button.Interactable);
        Assert.True(button.IconGroup.LoaderActive);
        Assert.False(button.IsAbleToClick());

        // A press while greyed out must not reach the ads manager.
        button.Press();
        Assert.Empty(_ads.RewardedRequests);

        _ads.RewardedReady = true;
        // One polling interval of half a second plus two frames of slack, as 1/60 does not add up
        // exactly in a float.
        Run(0.5f + 2 * FRAME);

        Assert.True(button.Interactable);
        Assert.True(button.AnimatorsEnabled);
        Assert.False(button.IconGroup.LoaderActive);
        Assert.Equal([RewardedButtonState.RewardedNotAvailable, RewardedButtonState.RewardedAvailable], _states);
    }

    [Fact]
    public void Button_PollsReadinessTwiceASecond_NotEveryFrame()
    {
        ShownButton();
        var checksAtShow = _ads.ReadinessChecks;

        Run(2f);

        // Two seconds hold four polls, the last of which rounding may push past the end. Polling
        // each frame would give about 120.
        Assert.InRange(_ads.ReadinessChecks - checksAtShow, 3, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Press_StartsAdForPlacement_AndHandsResultToOwner(bool success)
    {
        _ads.RewardedReady = true;
        var button = ShownButton();

        button.Press();

        var (placement, listener) = Assert.Single(_ads.RewardedRequests);
        Assert.Equal(RewardedPlacement.GIFT, placement);
        // The fake never answers by itself, so the test plays the ad's end; the owner must get
        // false as well as true.
        listener.OnRewardedAdResult(success);
        Assert.Equal([success], _results);
    }

    [Fact]
    public void ForcedInteractable_StaysPressableWithAdIcon_WhileNoAdIsReady()
    {
        var button = ShownButton();

        // Forcing skips the readiness check for the button only: the request goes out although no
        // ad is ready.
        button.SetForceInteractable(true);
        Run(1f);
        button.Press();

        Assert.True(button.Interactable);
        Assert.False(button.IconGroup.LoaderActive);
        Assert.Single(_ads.RewardedRequests);
    }

    [Fact]
    public void PreClickHandler_ReturningTrue_SuppressesAdRequest()
    {
        _ads.RewardedReady = true;
        var preClicks = 0;
        // Counts its calls and always returns true, which tells the button that the click was
        // dealt with. Press and the action from GetClickAction must both ask it first.
        var button = ShownButton(preClick: () => ++preClicks > 0);

        button.Press();
        button.GetClickAction()();

        Assert.Equal(2, preClicks);
        Assert.Empty(_ads.RewardedRequests);
    }

    [Fact]
    public void Init_LogsErrorAndStaysInert_WithoutResultCallback()
    {
        using var log = new LogCapture();
        _ads.RewardedReady = true;
        var holder = _scene.CreateObject("Button");
        var button = holder.AddComponent<RewardedButtonHandler>();

        // The ad is ready, so the missing callback is the only thing that can stop the press.
        button.Init(_ads, RewardedPlacement.GIFT, null);
        Run(1f);
        button.Press();

        Assert.True(log.Contains(LogLevel.Error, "Forgot to provide not null onClick action"));
        Assert.Empty(_ads.RewardedRequests);
    }

    [Fact]
    public void Button_OnDesktopNetwork_WaitsForLoadThenStartsRewardedAd()
    {
        var rig = new AdsTestRig(AdsTestRig.QuickReliableNetwork with { FailureRate = 1f });
        var button = rig.Scene.CreateObject("Button").AddComponent<RewardedButtonHandler>();
        button.Init(rig.Manager, RewardedPlacement.CHARACTER_FOR_ADS, _results.Add);
        rig.Run(1f);
        Assert.False(button.Interactable);

        rig.Network.Settings = rig.Network.Settings with { FailureRate = 0f };
        // The load that failed at 0.5 s is retried after 2 s and takes another 0.5 s, so the ad is
        // in at about 3 s and the button sees it within half a second, before the clock reaches 5.
        rig.Run(4f);
        button.Press();

        Assert.Equal(AdFormat.REWARDED, rig.Network.Overlay?.Format);
        Assert.Equal("CHARACTER_FOR_ADS", rig.Network.Overlay?.Placement);
    }

    [Fact]
    public void Button_AfterItsAdClosedEarly_HearsNothing_AndIsReadyAgainOnceTheNextAdLoads()
    {
        var rig = new AdsTestRig();
        var button = rig.Scene.CreateObject("Button").AddComponent<RewardedButtonHandler>();
        button.Init(rig.Manager, RewardedPlacement.CHARACTER_FOR_ADS, _results.Add);
        rig.Run(1f);
        button.Press();
        rig.Run(AdsTestRig.QuickReliableNetwork.RewardedCloseAfterSeconds);
        // The button's own ad is on screen, so no other is ready to offer.
        Assert.False(button.Interactable);

        Assert.True(rig.Network.CloseOverlay());
        // Covers the 0.5 s load of the next ad and the button's half-second poll.
        rig.Run(1.5f);

        Assert.Empty(_results);
        Assert.True(button.Interactable);
        button.Press();
        Assert.Equal(AdFormat.REWARDED, rig.Network.Overlay?.Format);
    }

    private RewardedButtonHandler ShownButton(Func<bool>? preClick = null)
    {
        var holder = _scene.CreateObject("Button");
        // The object stays inactive until Init and the state listener are in place, so the first
        // state reported on activation is recorded too.
        holder.SetActive(false);
        var button = holder.AddComponent<RewardedButtonHandler>();
        button.Init(_ads, RewardedPlacement.GIFT, _results.Add, preClick);
        button.SetStateChangeListener(_states.Add);
        holder.SetActive(true);
        return button;
    }

    private void Run(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += FRAME)
        {
            _scene.Step(FRAME);
        }
    }
}
