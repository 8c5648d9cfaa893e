using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Minigames;

/// <summary>
/// The dunk finale: decides when the last field of a level is played as a leap at the ring, starts
/// the chosen minigame in place of the shot, and turns its result into the end of the level. On
/// success the ball is dropped through the ring and scores as a goal; on failure the character
/// tumbles and the level is completed all the same, never costing a life.
/// </summary>
public sealed class JumpDunkManager : Component, IJumpDunkManager, IMinigameListener
{
    public const int MINIGAME_TAP_DUNK = 0;
    public const int MINIGAME_TAP_GREEN = 1;
    public const int NEVER_START = -1;
    public const float DROP_HEIGHT = 0.5f;
    public const float DROP_FORCE = 90f;

    public const float TUMBLE_FORCE = 60f;
    public const float TUMBLE_TORQUE = 30f;

    /// <summary>How far short of the ring's centre the leap carries the character, so its body stays clear of the falling ball.</summary>
    public const float REACH_SHORT_OF_RING = 0.95f;

    /// <summary>The stretch of the "JumpDunk" clip, as normalised times, in which the character travels from its spot to the ring.</summary>
    public const float REACH_FROM = 0.125f;
    public const float REACH_TO = 0.5f;

    private JumpDunkPopup _jumpDunkPopup = null!;
    private MinigameControllerBase _minigameController = null!;
    private IJumpDunkHost _host = null!;
    private Animator? _playerAnimator;
    private int _dunksWithoutLose;
    private SceneObject? _ball;
    private SceneObject? _fakeBall;
    private Transform? _ringTargetPoint;
    private RigidBody? _ballRigidbody;
    private SceneObject? _characterObject;
    private Collider? _switchedOffCollider;
    private Vector3 _standingPosition;
    private Quaternion _standingRotation;
    private bool _leapt;
    private bool _reaching;
    private Vector3 _reachFrom;
    private Vector3 _reachTo;

    /// <summary>Raised once per minigame run with whether the dunk went in.</summary>
    public event Action<bool>? MinigameFinished;

    public MinigameControllerBase MinigameController => _minigameController;

    public JumpDunkPopup Popup => _jumpDunkPopup;

    public bool HoldsCharacter => _leapt;

    /// <summary>True from the leap until the minigame's result.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Adds the manager and its minigame, chosen once from the tunables, to <paramref name="owner"/>, the game controller's object.</summary>
    public static JumpDunkManager AddTo(SceneObject owner, JumpDunkPopup popup, IJumpDunkHost host)
    {
        var manager = owner.AddComponent<JumpDunkManager>();
        manager.Init(popup, host);
        return manager;
    }

    public void Init(JumpDunkPopup popup, IJumpDunkHost host)
    {
        _jumpDunkPopup = popup;
        _host = host;
        popup.Init(host);
        var chosen = GameSettingsProvider.GetSettings().GameplaySettings.JumpDunkMinigame;
        if (chosen is not (MINIGAME_TAP_DUNK or MINIGAME_TAP_GREEN))
        {
            Log.Warning($"Dunk minigame {chosen} does not exist; playing the tap-green one");
            chosen = MINIGAME_TAP_GREEN;
        }

        _minigameController = chosen == MINIGAME_TAP_DUNK
            ? SceneObject.AddComponent<TapDunkMinigameController>()
            : SceneObject.AddComponent<TapGreenMinigameController>();
    }

    public void SetPlayerAnimator(Animator? animator)
    {
        _playerAnimator = animator;
        _characterObject = animator?.SceneObject;
    }

    public bool CanPlayJumpDunk(Player player, LevelData level)
    {
        var gameplay = GameSettingsProvider.GetSettings().GameplaySettings;
        var startFrom = gameplay.JumpDunkMinigameStartFrom;
        if (startFrom == NEVER_START || player.CurrentLevel < startFrom)
        {
            return false;
        }

        var lastField = level.fields.Length - 1;
        var armed = gameplay.JumpDunkMechanicType switch
        {
            1 => player.PerfectHitStreak >= level.fields.Length - 2,
            2 => _dunksWithoutLose >= level.fields.Length - 1,
            3 => true,
            _ => false,
        };
        return armed && player.CurrentField == lastField && CharacterIdIsValid((CharacterType)player.CurrentCharacter) && !level.IsBonus();
    }

    public static bool CharacterIdIsValid(CharacterType type) => type != CharacterType.REDBOY;

    public void IncrementDunks() => _dunksWithoutLose += 1;

    public void ResetManager() => _dunksWithoutLose = 0;

    public void PlayJumpDunkAnimation(SceneObject ball, SceneObject? fakeBall, Transform? ringTarget)
    {
        _ball = ball;
        _fakeBall = fakeBall;
        _ringTargetPoint = ringTarget;
        _ballRigidbody = ball.GetComponent<RigidBody>();
        BeginReach();
        _minigameController.Init(_jumpDunkPopup, _playerAnimator, _host);
        _minigameController.AddMinigameListener(this);
        IsPlaying = true;
        _minigameController.PlayMinigame();
    }

    public void OnMinigameSuccess()
    {
        _minigameController.RemoveMinigameListeners();
        if (_ball != null)
        {
            _ball.SetActive(true);
            var above = (_ringTargetPoint?.Position ?? _ball.Transform.Position) + new Vector3(0f, DROP_HEIGHT, 0f);
            _ball.Transform.Position = above;
            if (_ballRigidbody != null)
            {
                _ballRigidbody.IsKinematic = false;
                _ballRigidbody.AddForce(new Vector3(0f, -DROP_FORCE, 0f), ForceMode.Force);
            }

            _host.BeginDropFlight();
        }

        _fakeBall?.SetActive(false);
        IsPlaying = false;
        MinigameFinished?.Invoke(true);
    }

    public void OnMinigameFailure()
    {
        _minigameController.RemoveMinigameListeners();
        _reaching = false;
        SetCharacterCollider(false);
        if (_characterObject != null)
        {
            var body = _characterObject.AddComponent<RigidBody>();
            if (_host.IsRightPosition)
            {
                body.AddTorque(new Vector3(-TUMBLE_TORQUE, 0f, 0f));
                body.AddForce(new Vector3(TUMBLE_FORCE, 0f, 0f));
            }
            else
            {
                body.AddTorque(new Vector3(0f, 0f, TUMBLE_TORQUE));
                body.AddForce(new Vector3(0f, 0f, TUMBLE_FORCE));
            }
        }

        IsPlaying = false;
        MinigameFinished?.Invoke(false);
        _host.ForceFinishLevel();
    }

    public void ResetJumpDunkAnimation()
    {
        StopAllRoutines();
        _minigameController.ResetMinigame();
        _minigameController.RemoveMinigameListeners();
        IsPlaying = false;
        SetCharacterCollider(true);
        _reaching = false;
        _characterObject?.GetComponent<RigidBody>()?.Destroy();
        if (_leapt && _characterObject != null)
        {
            _characterObject.Transform.LocalPosition = _standingPosition;
            _characterObject.Transform.LocalRotation = _standingRotation;
        }

        _leapt = false;
    }

    /// <summary>The clip leaps on the spot; the leap's travel to the ring follows the clip's time here, after the animator has posed the figure.</summary>
    protected override void LateUpdate()
    {
        if (!_reaching || _playerAnimator == null || _characterObject == null)
        {
            return;
        }

        var state = _playerAnimator.GetCurrentStateInfo();
        if (!state.IsName(CharacterAnimations.JUMP_DUNK))
        {
            return;
        }

        var t = Math.Clamp((state.NormalizedTime - REACH_FROM) / (REACH_TO - REACH_FROM), 0f, 1f);
        _characterObject.Transform.Position = Vector3.Lerp(_reachFrom, _reachTo, t * t * (3f - 2f * t));
    }

    /// <summary>Remembers where the character stands and where the leap takes it: under the ring, just short of its centre.</summary>
    private void BeginReach()
    {
        if (_characterObject == null)
        {
            return;
        }

        var character = _characterObject.Transform;
        _standingPosition = character.LocalPosition;
        _standingRotation = character.LocalRotation;
        _leapt = true;
        if (_ringTargetPoint == null)
        {
            return;
        }

        _reachFrom = character.Position;
        var ring = _ringTargetPoint.Position;
        var across = new Vector3(ring.X - _reachFrom.X, 0f, ring.Z - _reachFrom.Z);
        var distance = across.Length();
        if (distance <= REACH_SHORT_OF_RING)
        {
            return;
        }

        _reachTo = _reachFrom + across * ((distance - REACH_SHORT_OF_RING) / distance);
        _reaching = true;
    }

    private void SetCharacterCollider(bool on)
    {
        if (on)
        {
            if (_switchedOffCollider != null)
            {
                _switchedOffCollider.Enabled = true;
                _switchedOffCollider = null;
            }

            return;
        }

        _switchedOffCollider = _characterObject?.GetComponentInChildren<Collider>();
        if (_switchedOffCollider != null)
        {
            _switchedOffCollider.Enabled = false;
        }
    }
}
