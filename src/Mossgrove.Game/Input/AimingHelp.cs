/*
 * Decides from the level, the shot state and the remote configuration which throwing help appears,
 * and has the host display it. ShowTrajectoryProjection checks the conditions and may go on to
 * ShowTutorial, which can also be called directly and does not check the level itself.
 */
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Input;

/// <summary>
/// On the first levels: the tutorial guide with the hand that demonstrates a good throw, and
/// the drag hint panel.
/// </summary>
public sealed class AimingHelp
{
    private readonly IAimingHelpHost _host;
    private readonly HelperTrajectoryBuilder _helperTrajectoryBuilder;
    private readonly RemoteGameConfig _remoteConfig;

    public AimingHelp(IAimingHelpHost host, HelperTrajectoryBuilder helperTrajectoryBuilder, RemoteGameConfig remoteConfig)
    {
        _host = host;
        _helperTrajectoryBuilder = helperTrajectoryBuilder;
        _remoteConfig = remoteConfig;
    }

    /// <summary>
    /// The limit is exclusive: with a setting of 3, level 2 still gets help and level 3 does not.
    /// </summary>
    public bool IsNeededTrajectoryProjection() => _host.CurrentLevel < _remoteConfig.EnableTutorForLevels;

    public void ShowTrajectoryProjection()
    {
        if (!IsNeededTrajectoryProjection() || _host.WaitingForShoot || _host.IsShot || _host.PlayZelvora)
        {
            return;
        }

        _host.ShowTutorialHandPanel();
        _host.SetTutorialHandDirection(_helperTrajectoryBuilder.FindTrajectoryPath());
        if (!_host.IsLastField && _remoteConfig.ShotMechanicType != InputModule.LAST_THROW)
        {
            ShowTutorial(false);
        }
    }

    public void ShowTutorial(bool failed)
    {
        // Runs before IsRightPosition is read below; keep this order.
        _host.DefineRightPosition();
        _host.SetShowTutorial(true);
        _host.ShowTutorialPanel(!_host.IsRightPosition, failed);
        // Passes false on later fields and bonus levels, so the call also hides the promo.
        _host.SetCrossPromoVisible(_host.CurrentField == 0 && !_host.IsBonusLevel);
    }
}
