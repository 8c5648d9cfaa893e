using System.Numerics;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// One flying gem: hidden for its delay, then along a Catmull-Rom segment into the counter,
/// spinning, bringing its share of the reward to the counter.
/// </summary>
public sealed class GemMoveController
{
    public const float CURVE_REACH = 1000f;
    public const float SPIN_DEGREES_PER_SECOND = 170f;

    private readonly Image _gem;
    private readonly RectTransform _rect;
    private float _theta;
    private Vector2 _p0;
    private Vector2 _p1;
    private Vector2 _p2;
    private Vector2 _p3;

    public GemMoveController(Image gem)
    {
        _gem = gem;
        _rect = gem.RectTransform;
        gem.SceneObject.SetActive(false);
    }

    public Image Gem => _gem;

    /// <summary>Seconds from the start to the landing: the delay plus the flight.</summary>
    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public float TimeElapsed { get; private set; }

    public float RotationOffset { get; private set; }

    /// <summary>Gems the counter shows once this icon lands.</summary>
    public int Value { get; private set; }

    public bool Active { get; private set; }

    public Vector2 Target => _p2;

    public void Init(Vector2 targetPoint, float delay, float flightTime, int value)
    {
        Duration = delay + flightTime;
        Value = value;
        Delay = delay;
        RotationOffset = Util.Rand(0f, 360f);
        TimeElapsed = 0f;
        _gem.Transform.LocalEulerAngles = Vector3.Zero;
        _p1 = _rect.AnchoredPosition;
        _theta = Util.Rand(30f, 60f) * MathF.PI / 180f;
        if (Util.Rand(0f, 1f) >= 0.5f)
        {
            _theta = -_theta;
        }

        Retarget(targetPoint);
        Active = true;
    }

    /// <summary>Moves the landing point, as when the window changes size during the flight; the curve bends with it.</summary>
    public void Retarget(Vector2 targetPoint)
    {
        _p2 = targetPoint;
        _p0 = Rotate(Direction(_p2, _p1), _theta) * CURVE_REACH;
        _p3 = Rotate(Direction(_p1, _p2), -_theta) * CURVE_REACH;
    }

    /// <summary>Advances the flight; returns its gems when it lands in this step, else 0.</summary>
    public int Tick(float deltaTime)
    {
        if (!Active)
        {
            return 0;
        }

        TimeElapsed += deltaTime;
        if (TimeElapsed < Delay)
        {
            return 0;
        }

        if (TimeElapsed > Duration)
        {
            return Land();
        }

        if (!_gem.SceneObject.ActiveSelf)
        {
            _gem.SceneObject.SetActive(true);
            _gem.Transform.LocalScale = Vector3.One;
            _gem.Transform.PunchScale(new Vector3(0.4f), 0.3f, 6).SetLink(_gem.SceneObject);
        }

        var t = (TimeElapsed - Delay) / (Duration - Delay);
        t *= t;
        _rect.AnchoredPosition = CatmullRom(_p0, _p1, _p2, _p3, t);
        _gem.Transform.LocalEulerAngles = new Vector3(0f, 0f, RotationOffset + SPIN_DEGREES_PER_SECOND * TimeElapsed);
        return 0;
    }

    /// <summary>Ends the flight at once; returns the gems it had not yet brought in.</summary>
    public int Land()
    {
        if (!Active)
        {
            return 0;
        }

        Active = false;
        _gem.SceneObject.SetActive(false);
        return Value;
    }

    public static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        0.5f * (2f * p1 + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (t * t) + (-p0 + 3f * p1 - 3f * p2 + p3) * (t * t * t));

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared() > 0f ? Vector2.Normalize(d) : Vector2.UnitY;
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
