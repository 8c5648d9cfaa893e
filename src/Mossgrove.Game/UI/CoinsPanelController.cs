using System.Globalization;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>A gem counter that currency flies into: its icon is the landing point, its text the number.</summary>
public sealed class CoinsPanelController : Component
{
    private RectTransform _coinImage = null!;
    private Text _coinsAmountText = null!;
    private Player _player = null!;

    internal void Bind(Player player, RectTransform coinImage, Text coinsAmountText)
    {
        _player = player;
        _coinImage = coinImage;
        _coinsAmountText = coinsAmountText;
    }

    public void Init() => _coinsAmountText.Value = _player.Gems.ToString(CultureInfo.InvariantCulture);

    public RectTransform GetCoinsPoint() => _coinImage;

    public Text GetCoinsAmountText() => _coinsAmountText;
}
