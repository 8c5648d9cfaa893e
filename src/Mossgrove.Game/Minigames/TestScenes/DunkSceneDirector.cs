using System.Numerics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Core;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Minigames.TestScenes;

/// <summary>
/// Runs a dunk test scene: the bot plays up to the armed last field, the director throws, taps the
/// bars as the scene asks and stops the game clock at the scene's moment, so every later frame shows it.
/// </summary>
public sealed class DunkSceneDirector : Component
{
    public const float SLOW_DUNK_SECONDS = 1.1f;
    public const float AFTER_TAP_SECONDS = 0.5f;
    public const float AFTER_RESULT_SECONDS = 0.45f;
    public const float BAR_ARROW_X = 110f;

    /// <summary>Long enough for the last goal's praise to fade before the leap.</summary>
    public const float BEFORE_LEAP_SECONDS = 3f;
    private const int POINTER_ID = 9;

    private GameManager _game = null!;
    private AutoplayBot _bot = null!;
    private JumpDunkManager _dunk = null!;
    private DunkTapper _tapper = null!;
    private DunkMoment _moment;
    private bool _thrown;
    private float _started = -1f;
    private float _lastTap;
    private int _tapsSeen;
    private float _finished = -1f;

    /// <summary>True once the game clock stands at the scene's moment.</summary>
    public bool Frozen { get; private set; }

    public void Bind(GameManager game, AutoplayBot bot, DunkMoment moment)
    {
        _game = game;
        _bot = bot;
        _moment = moment;
        _dunk = game.SceneObject.GetComponent<JumpDunkManager>()!;
        _tapper = new DunkTapper(Scene.GetSystem<Platform.UI.UiInputSystem>()!, _dunk.Popup, POINTER_ID);
        _dunk.MinigameFinished += _ => _finished = Clock.Time;
    }

    protected override void Update()
    {
        if (Frozen)
        {
            return;
        }

        if (!_thrown)
        {
            TryLeap();
            return;
        }

        if (_started < 0f)
        {
            _started = _dunk.IsPlaying ? Clock.Time : -1f;
            return;
        }

        if (_tapper.Taps < TapsWanted() || _tapper.IsPressed)
        {
            _tapper.Tick(Clock.Time, Clock.DeltaTime);
        }

        if (_tapper.Taps > _tapsSeen)
        {
            _tapsSeen = _tapper.Taps;
            _lastTap = Clock.Time;
        }

        if (IsTheMoment())
        {
            Frozen = true;
            Clock.TimeScale = 0f;
        }
    }

    private void TryLeap()
    {
        // The bot hands over as soon as the dunk is armed, before it can throw on that field.
        if (_game.IsJumpDunkArmed)
        {
            _bot.Enabled = false;
        }

        var ready = _game.IsJumpDunkArmed && _game.IsCanShot && !_game.IsShot && !_game.winDelay.Active
            && Clock.Time > _game.lastJumpingTime + GameManager.POST_JUMP_SHOT_DELAY + BEFORE_LEAP_SECONDS;
        if (!ready)
        {
            return;
        }

        _thrown = true;
        _game.MakeShot(Vector3.Normalize(new Vector3(0.4f, 1f, 0f)), GameSettingsProvider.GetSettings().PhysicsSettings.MaxShotForce);
    }

    private int TapsWanted() => _moment switch
    {
        DunkMoment.LEAP => 2,
        DunkMoment.BAR => 1,
        DunkMoment.SHATTERED => TapGreenMinigameController.MINIGAME_STEPS,
        _ => 0,
    };

    private bool IsTheMoment()
    {
        var green = _dunk.Popup.TapGreenView;
        return _moment switch
        {
            DunkMoment.LEAP => _tapsSeen == 2 && Clock.Time - _lastTap >= AFTER_TAP_SECONDS,
            DunkMoment.BAR => _tapsSeen == 1 && green.MinigameStep == 1 && green.IsArrowMoving && green.ArrowX > BAR_ARROW_X,
            DunkMoment.SLOW_DUNK => Clock.Time - _started >= SLOW_DUNK_SECONDS,
            _ => _finished >= 0f && Clock.Time - _finished >= AFTER_RESULT_SECONDS,
        };
    }
}
