using Mossgrove.Game.Ads;

namespace Mossgrove.Game.UI;

/// <summary>Skips the level when the skip ad has paid.</summary>
public sealed class SkipLevelAdsListener : IRewardedAdResultListener
{
    private readonly ILevelFlow _flow;

    public SkipLevelAdsListener(ILevelFlow flow) => _flow = flow;

    public void OnRewardedAdResult(bool success)
    {
        if (success)
        {
            _flow.SkipLevel();
        }
    }
}
