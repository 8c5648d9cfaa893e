namespace Mossgrove.Game.Ads;

public interface IRewardedAdResultListener
{
    /// <summary>True when the ad was watched to its end; the game's ads managers call only then.</summary>
    void OnRewardedAdResult(bool success);
}
