using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Core;

/// <summary>
/// Stops the game while the window is away or the player asked for a pause: game time stands
/// still, so physics, game-time routines and the screens' countdowns stop with it, and the music
/// waits. Whatever runs on the wall clock (ad pacing, the SDK's timeouts) keeps running.
/// </summary>
public sealed class GamePause
{
    private readonly GameClock _clock;
    private readonly Func<SoundManager?> _sound;
    private bool _away;
    private bool _asked;

    public GamePause(GameClock clock, Func<SoundManager?> sound)
    {
        _clock = clock;
        _sound = sound;
    }

    public bool IsPaused => _away || _asked;

    /// <summary>True while the player's own pause holds, the one the pause screen shows.</summary>
    public bool IsAsked => _asked;

    /// <summary>Heard when the player's pause starts or ends.</summary>
    public event Action<bool>? AskedChanged;

    /// <summary>The window lost (true) or got back (false) its focus, or was minimised or restored.</summary>
    public void SetAway(bool away) => Apply(away, _asked);

    public void ToggleAsked() => SetAsked(!_asked);

    public void SetAsked(bool asked)
    {
        var changed = asked != _asked;
        Apply(_away, asked);
        if (changed)
        {
            AskedChanged?.Invoke(asked);
        }
    }

    private void Apply(bool away, bool asked)
    {
        var was = IsPaused;
        _away = away;
        _asked = asked;
        if (was == IsPaused)
        {
            return;
        }

        _clock.Paused = IsPaused;
        Log.Info(IsPaused ? $"Game paused ({(asked ? "by the player" : "the window is away")})" : "Game resumed");
        if (IsPaused)
        {
            _sound()?.PauseMusic();
        }
        else
        {
            _sound()?.PlayMusic();
        }
    }
}
