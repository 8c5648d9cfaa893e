/*
 * Builds the ads stack for tests and steps it through time. The constructor wires it from the
 * bottom up, network, then mediation, then manager, on a scene that Run and RunUntilTime advance
 * frame by frame. Property initialisers run before the constructor body, so the scene, store and
 * event recorder already exist when it uses them.
 */
using Mossgrove.Game.Settings;
using Mossgrove.Game.Data;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Ads;

/// <summary>The ads stack on a scene whose clock the test steps: network, mediation wrapper and manager.</summary>
internal sealed class AdsTestRig
{
    /// <summary>A frame length that float time sums exactly.</summary>
    public const float FRAME = 0.125f;

    /// <summary>
    /// Loads take four frames and always fill; a rewarded ad can be closed after 5 s but pays only
    /// at 15.
    /// </summary>
    public static readonly DesktopAdNetworkSettings QuickReliableNetwork = new()
    {
        LoadSeconds = 0.5f,
        FailureRate = 0f,
        InterstitialSeconds = 5f,
        RewardedSeconds = 15f,
        RewardedCloseAfterSeconds = 5f,
    };

    public AdsTestRig(DesktopAdNetworkSettings? network = null, bool firstLaunch = false, RemoteGameConfig? tunables = null)
    {
        Network = new DesktopAdNetwork(network ?? QuickReliableNetwork);
        var persistent = Scene.CreateObject("[ApplovinMax]");
        Mediation = persistent.AddComponent<ApplovinMax>();
        Mediation.Setup(Network, Events);
        if (!firstLaunch)
        {
            // Must be stored before Manager.Init, which reads it to decide whether the longer
            // first-launch grace applies.
            Preferences.SetInt(AdsManagerData.ADS_FIRST_LAUNCH_KEY, 0);
        }

        Manager = Scene.CreateObject("AdsManager").AddComponent<ApplovinMaxAdsManager>();
        Manager.Configure(Mediation, Preferences, tunables ?? new RemoteGameConfig());
        Manager.Init();
    }

    public Scene Scene { get; } = new();

    public PreferenceStore Preferences { get; } = PreferenceStore.InMemory();

    public RecordingVelkorEventSender Events { get; } = new();

    public DesktopAdNetwork Network { get; }

    public ApplovinMax Mediation { get; }

    public ApplovinMaxAdsManager Manager { get; }

    public double Now => Scene.Clock.UnscaledTime;

    public void Run(float seconds)
    {
        // Steps whole frames, rounding up: 1 s is 8 frames, 0.3 s is 3.
        for (var elapsed = 0f; elapsed < seconds; elapsed += FRAME)
        {
            Scene.Step(FRAME);
        }
    }

    /// <summary>Steps until real time reaches <paramref name="time"/> seconds since the rig was built.</summary>
    public void RunUntilTime(double time)
    {
        // Does nothing when the time has already been reached.
        while (Now < time)
        {
            Scene.Step(FRAME);
        }
    }
}
