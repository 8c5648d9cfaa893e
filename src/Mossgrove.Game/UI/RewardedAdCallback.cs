using Mossgrove.Game.Ads;

namespace Mossgrove.Game.UI;

/// <summary>Hands a rewarded ad's result to its owner, and only a completed one.</summary>
public sealed class RewardedAdCallback : IRewardedAdResultListener
{
    private readonly Action _onRewarded;

    public RewardedAdCallback(Action onRewarded) => _onRewarded = onRewarded;

    public void OnRewardedAdResult(bool success)
    {
        if (success)
        {
            _onRewarded();
        }
    }
}
