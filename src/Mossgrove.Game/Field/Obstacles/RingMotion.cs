using System.Numerics;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field.Obstacles;

/// <summary>
/// Slides the board between two heights or two sideways offsets: from max to min, back, and so on.
/// Each run takes half the duration, because the ring's curve arrives at t = 0.5.
/// </summary>
public sealed class RingMotion : Component
{
    private const float STICK_LENGTH_PER_BOARD_X = -60f / 12f;

    public RingMotionType motionType;
    public SceneObject? scalableStick;

    /// <summary>Set by the game; without it the field counts as not facing right.</summary>
    public IRingMotionHost? host;

    private bool _isFwd;
    private float _minPosition;
    private float _maxPosition;
    private float _lerpTime;
    private float _currentLerpTime;

    public void SetMotionType(RingMotionType type, float min, float max, float duration)
    {
        motionType = type;
        _currentLerpTime = 0f;
        _minPosition = min;
        _maxPosition = max;
        _lerpTime = duration;
    }

    protected override void Update()
    {
        var local = Transform.LocalPosition;
        if (scalableStick != null && host != null && host.IsRightPosition)
        {
            scalableStick.Transform.LocalScale = new Vector3(1f, 1f, local.X * STICK_LENGTH_PER_BOARD_X);
        }

        _currentLerpTime = MathF.Min(_currentLerpTime + Clock.DeltaTime, _lerpTime);
        var eased = MotionCurves.RingCurve(MotionCurves.Progress(_currentLerpTime, _lerpTime));
        var share = Math.Clamp(_isFwd ? 1f - eased : eased, 0f, 1f);
        var value = _maxPosition + (_minPosition - _maxPosition) * share;
        if (!HasNaN(local) && !float.IsNaN(_minPosition) && !float.IsNaN(_maxPosition))
        {
            if (motionType == RingMotionType.VERTICAL)
            {
                Transform.LocalPosition = local with { Y = value };
            }
            else if (motionType == RingMotionType.HORIZONTAL)
            {
                Transform.LocalPosition = local with { X = value };
            }
        }

        if ((!_isFwd && eased >= 1f) || (_isFwd && 1f - eased <= 0f))
        {
            _currentLerpTime = 0f;
            _isFwd = !_isFwd;
        }
    }

    private static bool HasNaN(Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);
}
