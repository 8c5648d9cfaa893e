/*
 * Forwards IAimingHelpHost members to the player data, to fields shared with the rest of
 * GameManager or to the shot tutorial service, and keeps no state of its own.
 */
using System.Numerics;
using Mossgrove.Game.Input;

namespace Mossgrove.Game.Core;

/// <summary>What the aiming help reads of the level flow, and the tutorial screens it drives.</summary>
public sealed partial class GameManager : IAimingHelpHost
{
    public int CurrentField => _player.CurrentField;

    /// <summary>
    /// With 3 fields, index 2 gives 3 &gt;= 3 and is the last; an index already past the end counts
    /// too.
    /// </summary>
    public bool IsLastField => _player.CurrentField + 1 >= GetOrProduceCurrentLevelData().fields.Length;

    public bool WaitingForShoot => waitingForShoot;

    public bool PlayZelvora => _playZelvora;

    public void SetShowTutorial(bool value) => _player.ShowTutorial = value;

    public void ShowTutorialHandPanel() => _services.ShotTutorial.ShowHandPanel();

    public void SetTutorialHandDirection(Vector3 direction) => _services.ShotTutorial.SetHandDirection(direction);

    public void ShowTutorialPanel(bool mirrored, bool failed) => _services.ShotTutorial.ShowHintPanel(mirrored, failed);

    public void SetCrossPromoVisible(bool visible) => _services.ShotTutorial.SetCrossPromoVisible(visible);
}
