using Mossgrove.Game.Core.Services;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>Puts the rating prompt on the level flow's hook for it.</summary>
public sealed class RatePromptProgressionHooks(RateUsManager rateUs) : IProgressionHooks
{
    public void TryShowRateUs() => rateUs.TryShowRateUsDialog();
}
