using Mossgrove.Game.Settings;

namespace Mossgrove.Game.UI;

/// <summary>The gems one free-gems ad pays.</summary>
public sealed class GemsForRewardedAdText : ConfigValueText<int>
{
    protected override int GetValue(ZelvoraSettings settings) => settings.PurchaseSettings.GemsForRewardedAd;
}
