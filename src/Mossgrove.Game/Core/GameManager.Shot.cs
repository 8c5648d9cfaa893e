using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core;

public sealed partial class GameManager
{
    // Shared: a wait holds no state, and a new one each shot is garbage in play.
    private static readonly SecondsWait _shotWindUp = Wait.Seconds(SHOT_WIND_UP);

    // Kept and reused, so a shot starts no garbage; more than one only when requests overlap.
    private readonly RoutineStepsPool<ShotRequestSteps> _shotRequests;
    private readonly RoutineStepsPool<ShotDelaySteps> _shotDelays;

    private const float REST_SPEED_SQUARED = 1e-10f;

    /// <summary>
    /// A ball this far from the character has left the play area, flung by a glancing blow or
    /// past every zone; it would fall for ever and the shot never end.
    /// </summary>
    public const float OUT_OF_PLAY_DISTANCE = 120f;
    private static readonly string[] DRIBBLING = ["Dribbling1", "Dribbling2", "Dribbling3"];

    /// <summary>The aiming update: wind-up pose and predicted path.</summary>
    public void DrawLine(Vector3 direction, float power)
    {
        if (driglingMoveIdleTimer.Active)
        {
            driglingMoveIdleTimer.ClearCurrentValue();
        }

        if (_screens.IsShowStartPanels)
        {
            _screens.IsShowStartPanels = false;
        }

        HideTutorialHint();

        SetPlayerAnimatorState("Prepare", true);
        HideConfetti();
        if (power == 0f || _isShot)
        {
            return;
        }

        var right = CurrentRightAxis();
        _aimGuide.SetTraectoryForDirection(_refs.Ball, right, AimForce(right, direction, power), GameSettingsProvider.GetSettings().GameplaySettings.GameTrajectoryPowerModifier);
    }

    /// <summary>A shot request: waits for the post-jump pause, refuses a weak shot, then winds up and throws.</summary>
    public void MakeShot(Vector3 direction, float power) => MakeShotInternal(direction, power);

    /// <summary>Starts the shot request routine; the flick calls it directly.</summary>
    public void MakeShotInternal(Vector3 direction, float power) => StartRoutine(_shotRequests.Free().For(direction, power));

    /// <summary>The shot request once the post-jump pause is over: refuses a weak shot, else starts the wind-up.</summary>
    private void RequestShot(Vector3 direction, float power)
    {
        if (!_isCanShot)
        {
            return;
        }

        HideTutorialHint();

        if (power < GameSettingsProvider.GetSettings().PhysicsSettings.MinShotForce)
        {
            SetPlayerTrigger("ToIdle");
            SetPlayerAnimatorState("Prepare", false);
            _aimGuide.Hide();
            return;
        }

        _aimGuide.HideTutorialTrajectory();
        _aimGuide.HideTutorialHand();
        StartRoutine(_shotDelays.Free().For(direction, power));
        SetPlayerAnimatorState("Prepare", false);
        _input.SetControllerVisible(false);
        waitingForShoot = false;
    }

    private void HideTutorialHint()
    {
        if (_player.ShowTutorial)
        {
            _aimGuide.HideTutorial();
            _player.ShowTutorial = false;
        }
    }

    /// <summary>What the aim guide is given for an aim <paramref name="direction"/>: the force in the right-facing frame, the guide turning it into the field.</summary>
    public static Vector3 AimForce(Vector3 right, Vector3 direction, float power) =>
        new(right.Z == 0f ? -direction.X * power : direction.X * power, -direction.Y * power, -direction.Z * power);

    /// <summary>The launch force for a shot: screen axes turned into the field's vertical plane.</summary>
    public static Vector3 LaunchForce(Vector3 right, Vector3 direction, float power) =>
        right.Z == 0f
            ? new Vector3(direction.X * power, direction.Y * power, direction.Z * power)
            : new Vector3(direction.Z * power, direction.Y * power, -direction.X * power);

    public void DefineRightPosition()
    {
        IsRightPosition = CurrentRightAxis().Z == 0f;
        if (_rigidBody == null)
        {
            return;
        }

        var kept = _rigidBody.Constraints & ~(RigidBodyConstraints.FreezePositionX | RigidBodyConstraints.FreezePositionZ);
        _rigidBody.Constraints = kept | (IsRightPosition ? RigidBodyConstraints.FreezePositionZ : RigidBodyConstraints.FreezePositionX);
    }

    public void SetCurrentBall()
    {
        var ball = _player.CurrentBall;
        ShowOnly(_ballsModels, ball);
        ShowOnly(_animBallsModels, ball);
        if (_ballTrailEffects.Count > 0 && ball >= 0 && ball < _refs.BallTrailMaterials.Count)
        {
            var trail = _ballTrailEffects[0].GetComponentInChildren<TrailRenderer>(true);
            if (trail != null)
            {
                trail.StartColor = _refs.BallTrailMaterials[ball].Color;
            }
        }

        RefreshBallIdleTrail();
        var info = _player.GetCurrentCharacterInfo();
        _refs.Ball.Transform.LocalScale = info.InGameBallScale;
        _refs.Ball.Transform.LocalPosition = info.BallStartPosition;
    }

    /// <summary>A dribble to pass the time; never while the character hangs on the ring after a dunk.</summary>
    public void DribblingAction()
    {
        if (_jumpDunk is { HoldsCharacter: true })
        {
            return;
        }

        SetPlayerTrigger(DRIBBLING[CosmeticRandom.Range(0, DRIBBLING.Length)]);
    }

    /// <summary>On the level's last field the dunk takes the ball instead of the throw: true when it has.</summary>
    private bool TryJumpDunk()
    {
        var level = GetOrProduceCurrentLevelData();
        if (!_playZelvora || level.fields.Length != _player.CurrentField + 1)
        {
            return false;
        }

        SetPlayerAnimatorState("Prepare", false);
        _aimGuide.Hide();
        _services.Sound.PlayShot(_player.PerfectHitStreak);
        _jumpDunk?.PlayJumpDunkAnimation(_refs.Ball, _fakeBall, _refs.RingTargetPoint);
        return true;
    }

    /// <summary>The throw at the end of the wind-up.</summary>
    private void Throw(Vector3 direction, float power)
    {
        SetNetSimulation(true);
        _refs.Ball.SetActive(true);
        _fakeBall?.SetActive(false);
        if (_isShot)
        {
            return;
        }

        _aimGuide.Hide();
        _isShot = true;
        if (_rigidBody != null)
        {
            _rigidBody.IsKinematic = false;
            var force = LaunchForce(CurrentRightAxis(), direction, power);
            _rigidBody.AddForce(force, ForceMode.Force);
            _rigidBody.AddTorque(force, ForceMode.Force);
        }

        _refs.BallHolder.SetActive(false);
        _refs.Camera.SetCameraState(CameraState.FLY);
        _services.Sound.PlayShot(_player.PerfectHitStreak);
    }

    private void CheckEndOfFlight()
    {
        if (!_isShot || _rigidBody == null)
        {
            return;
        }

        if (_rigidBody.Velocity.LengthSquared() < REST_SPEED_SQUARED)
        {
            _zeroVelocityCounter++;
        }

        if (_zeroVelocityCounter > REST_CHECKS_TO_END_SHOT || IsOutOfPlay())
        {
            _isShot = false;
            _zeroVelocityCounter = 0;
            EndState();
        }
    }

    private bool IsOutOfPlay() =>
        Vector3.DistanceSquared(_rigidBody!.Position, _refs.Player.Transform.Position) > OUT_OF_PLAY_DISTANCE * OUT_OF_PLAY_DISTANCE;

    private Vector3 CurrentRightAxis() => _pathBuilderManager.GetComponentFromLevelIndex(_player.CurrentField)?.Transform.Right ?? Vector3.UnitX;

    private void StopBall()
    {
        if (_rigidBody == null)
        {
            return;
        }

        _rigidBody.IsKinematic = true;
        _rigidBody.Velocity = Vector3.Zero;
        _rigidBody.AngularVelocity = Vector3.Zero;
    }

    private void SetNetSimulation(bool on)
    {
        if (_refs.NetBone != null)
        {
            _refs.NetBone.Enabled = on;
        }
    }

    /// <summary>Switches the victory confetti off; the start screen's chrome does so whenever it comes back.</summary>
    public void SwitchOffConfettiEffect() => _refs.ConfettiEffect?.SetActive(false);

    private void HideConfetti()
    {
        if (_refs.ConfettiEffect is { ActiveSelf: true })
        {
            _refs.ConfettiEffect.SetActive(false);
        }

        if (_refs.ConfettiBlast is { ActiveSelf: true })
        {
            _refs.ConfettiBlast.SetActive(false);
        }
    }

    private static void ShowOnly(List<Platform.Core.SceneObject> models, int index)
    {
        for (var i = 0; i < models.Count; i++)
        {
            models[i].SetActive(i == index);
        }
    }
}
