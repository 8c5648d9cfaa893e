using Mossgrove.Game.Data;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Every change of the balance a run sees, split into what was credited and what was taken, so
/// the run can check the stored balance against the rewards and the prices it paid.
/// </summary>
public sealed class GemLedger
{
    private Player? _player;
    private int _last;

    public long Credited { get; private set; }

    public long Debited { get; private set; }

    /// <summary>Follows <paramref name="player"/> from its balance now; a game opened again brings a new player.</summary>
    public void Follow(Player player)
    {
        if (_player != null)
        {
            _player.GemsWasUpdated -= OnGems;
        }

        _player = player;
        _last = player.Gems;
        player.GemsWasUpdated += OnGems;
    }

    private void OnGems()
    {
        var delta = _player!.Gems - _last;
        _last = _player.Gems;
        if (delta > 0)
        {
            Credited += delta;
        }
        else
        {
            Debited -= delta;
        }
    }
}
