using Mossgrove.Game.Core;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI;

/// <summary>
/// Keeps a screen's "no thanks" hidden for a while after the screen opens, so the offer is seen
/// first. The delay is read from the settings when the screen first opens.
/// </summary>
internal sealed class DelayedReveal
{
    private readonly SceneObject _target;
    private readonly Func<PurchaseSettings, float> _delay;
    private GameTimer? _timer;

    public DelayedReveal(SceneObject target, Func<PurchaseSettings, float> delay)
    {
        _target = target;
        _delay = delay;
    }

    public void Start()
    {
        ScreenElements.Show(_target, false);
        _timer ??= new GameTimer(_delay(GameSettingsProvider.GetSettings().PurchaseSettings));
        _timer.ClearCurrentValue();
        _timer.Active = true;
    }

    /// <returns>whether the target appeared on this tick</returns>
    public bool Tick(float deltaTime)
    {
        if (_timer == null || !_timer.CheckTimeEvent(deltaTime))
        {
            return false;
        }

        ScreenElements.Show(_target, true);
        _timer.ClearCurrentValue();
        return true;
    }

    public void Stop() => _timer?.ClearCurrentValue();
}
