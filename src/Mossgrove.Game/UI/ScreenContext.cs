using Mossgrove.Game.UI.Sound;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.UI.Feedback;

namespace Mossgrove.Game.UI;

/// <summary>What every screen reaches: the game controller, ads, texts, reports, sounds and the gem fly-in.</summary>
public sealed class ScreenContext
{
    public ScreenContext(ILevelFlow flow, AdsManager ads, ILocalization localization, IScreenAnalytics analytics, ISoundEffects sound, ScreenLinks links)
    {
        Flow = flow;
        Ads = ads;
        Localization = localization;
        Analytics = analytics;
        Sound = sound;
        Links = links;
    }

    public ILevelFlow Flow { get; }

    /// <summary>The volume levels the settings column steps, where the game keeps them; none in screen tests.</summary>
    public VolumeLevels? Volumes { get; set; }

    public Player Player => Flow.Player;

    public AdsManager Ads { get; }

    public ILocalization Localization { get; }

    public IScreenAnalytics Analytics { get; }

    public ISoundEffects Sound { get; }

    public ScreenLinks Links { get; }

    public LevelTitles Titles { get; } = new();

    public GemsAnimator Gems { get; internal set; } = null!;

    /// <summary>Where the feedback form keeps messages; without a data directory nothing is kept and the form says so.</summary>
    public IFeedbackOutbox Feedback { get; set; } = new FeedbackOutbox(null, null);

    /// <summary>The saved place in the guided steps; until there is one, the steps wait.</summary>
    public Func<ITutorialProgress?> TutorialProgress { get; set; } = static () => null;

    /// <summary>Level rewards reach the saved balance at once; their gems then fly in as a show.</summary>
    public void GiveLevelReward(int amount, int visualAmount) => Gems.AnimateAndAdd(amount, visualAmount);
}
