namespace Mossgrove.Game.Ads;

/// <summary>Switches a rewarded button between its ad icon and its loading icon.</summary>
public sealed class RewardedIconGroup
{
    /// <summary>The animation flag a view drives its icon switch with.</summary>
    public const string BOOL_LOADER_ACTIVE = "loaderActive";

    public bool LoaderActive { get; private set; }

    public void SetState(RewardedButtonState state) => LoaderActive = state == RewardedButtonState.RewardedNotAvailable;
}
