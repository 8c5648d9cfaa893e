using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.UI;

/// <summary>The next random ball's price, which rises with every gem ball the player owns.</summary>
public sealed class RandomBallPriceText : ConfigValueText<int>
{
    private Func<Player>? _player;

    internal void Bind(Func<Player> player) => _player = player;

    protected override int GetValue(ZelvoraSettings settings)
    {
        var bought = _player?.Invoke().BallsData.CountBoughtBalls() ?? 0;
        return settings.PurchaseSettings.GetRandomBallPrice(bought);
    }
}
