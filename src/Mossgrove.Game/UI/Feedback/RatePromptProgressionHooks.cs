using Mossgrove.Game.Core.Services;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>Puts the rating prompt on the level flow's hook for it; every other hook goes to <paramref name="inner"/>.</summary>
public sealed class RatePromptProgressionHooks(IProgressionHooks inner, RateUsManager rateUs) : IProgressionHooks
{
    public void RegisterLeagueQuest() => inner.RegisterLeagueQuest();

    public void OnResume() => inner.OnResume();

    public void TickLeaderboards(float deltaTime) => inner.TickLeaderboards(deltaTime);

    public bool TryConsumeLeagueToShow() => inner.TryConsumeLeagueToShow();

    public void TryShowRateUs() => rateUs.TryShowRateUsDialog();
}
