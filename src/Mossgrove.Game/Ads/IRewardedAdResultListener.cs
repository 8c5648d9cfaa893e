namespace Mossgrove.Game.Ads;

public interface IRewardedAdResultListener
{
    /// <summary>True exactly when the ad was watched to its end.</summary>
    void OnRewardedAdResult(bool success);
}
