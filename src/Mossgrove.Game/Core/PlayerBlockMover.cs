using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core;

/// <summary>
/// Carries the player onto a platform and keeps following it as it rises, then turns the player to
/// the field's yaw. The move never ends by itself.
/// </summary>
public sealed class PlayerBlockMover : Component
{
    public const string TEMP_PARENT = "TempParent";

    private const float JUMP_SPEED = 3.5f;
    private const float ARRIVED_DISTANCE = 1e-5f;
    private const float YAW_SNAP = 0.01f;

    private bool _isMoveStarted;
    private Transform? _parentCache;
    private Transform? _tempParent;
    private Vector3 _rotationTargetAngle;

    public Vector3 target;
    public bool isShow;

    /// <summary>Asked once the turn has arrived; true when the home-screen chrome is up and the logo may show.</summary>
    public Func<bool>? startPanelsShown;

    public event Action? ShowGameLogo;

    public bool IsMoveStarted => _isMoveStarted;

    public void StartMove(Vector3 newPos, Transform endParent, Vector3 rotationTargetAngle)
    {
        target = newPos;
        _rotationTargetAngle = rotationTargetAngle;
        _parentCache = endParent;
        isShow = true;
        _isMoveStarted = true;
        _tempParent ??= Scene.Find(TEMP_PARENT)?.Transform;
        if (_tempParent != null)
        {
            Transform.SetParent(_tempParent, false);
        }
    }

    protected override void Awake() => _tempParent = Scene.Find(TEMP_PARENT)?.Transform;

    protected override void Update()
    {
        if (!_isMoveStarted || _parentCache == null)
        {
            return;
        }

        var position = Transform.Position;
        var goal = _parentCache.Position;
        var toGoal = goal - position;
        var step = Clock.DeltaTime * JUMP_SPEED;
        var distance = toGoal.Length();
        if (distance > ARRIVED_DISTANCE)
        {
            Transform.Position = distance <= step ? goal : position + toGoal / distance * step;
            return;
        }

        var euler = Transform.LocalEulerAngles;
        var yaw = LerpAngle(euler.Y, _rotationTargetAngle.Y, Math.Clamp(Clock.DeltaTime * JUMP_SPEED, 0f, 1f));
        // Snap the last hair of the turn and then leave the transform alone: every write moves the
        // children too, and a moved ball is woken by the physics, so it could never come to rest.
        if (MathF.Abs(DeltaAngle(yaw, _rotationTargetAngle.Y)) < YAW_SNAP)
        {
            yaw = _rotationTargetAngle.Y;
        }

        if (yaw != euler.Y)
        {
            Transform.LocalEulerAngles = euler with { Y = yaw };
        }
        var arrived = _rotationTargetAngle.Y != 0f ? Wrap(yaw) > 269f : Wrap(yaw) < 0.1f;
        if (arrived && isShow && (startPanelsShown?.Invoke() ?? false))
        {
            isShow = false;
            ShowGameLogo?.Invoke();
        }
    }

    private static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * t;

    private static float DeltaAngle(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    private static float Wrap(float degrees) => (degrees % 360f + 360f) % 360f;
}
