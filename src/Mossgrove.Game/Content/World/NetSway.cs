using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The net's spring: the bottom ring hangs on a damped spring that the ball pushes while it
/// moves through the net, and the strands follow from the rim to the moved bottom. The game
/// switches it on for a throw and off at the reset, when the net hangs straight again.
/// </summary>
public sealed class NetSway : Component
{
    public const float STIFFNESS = 90f;
    public const float DAMPING = 7f;
    public const float PUSH = 6f;
    public const float MAX_OFFSET = 0.3f;

    private readonly List<(Transform Strand, Vector3 Top, Vector3 Bottom)> _strands = new();
    private Transform? _bottomRing;
    private Transform? _middleRing;
    private Vector3 _topCentre;
    private Vector3 _bottomCentre;
    private Vector3 _offset;
    private Vector3 _velocity;
    private Vector3 _lastBallPosition;
    private bool _hasBallPosition;

    /// <summary>The thrown ball; the net feels it when it is inside the net's volume.</summary>
    public Transform? Ball { get; set; }

    /// <summary>Radius within which the ball's centre pushes the net.</summary>
    public float ReachRadius { get; set; } = RingAssemblyBuilder.RING_RADIUS + 0.1f;

    public Vector3 Offset => _offset;

    public void Setup(Transform bottomRing, Transform middleRing, Vector3 topCentre, Vector3 bottomCentre)
    {
        _bottomRing = bottomRing;
        _middleRing = middleRing;
        _topCentre = topCentre;
        _bottomCentre = bottomCentre;
    }

    public void AddStrand(Transform strand, Vector3 top, Vector3 bottom) => _strands.Add((strand, top, bottom));

    /// <summary>Hangs the net straight at rest.</summary>
    public void Relax()
    {
        _offset = Vector3.Zero;
        _velocity = Vector3.Zero;
        Apply();
    }

    /// <summary>Advances the spring by <paramref name="deltaTime"/>, pushed by a ball at <paramref name="ballLocal"/> (net space) moving at <paramref name="ballVelocityLocal"/>.</summary>
    public void Simulate(float deltaTime, Vector3 ballLocal, Vector3 ballVelocityLocal)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        var horizontal = new Vector2(ballLocal.X, ballLocal.Z).Length();
        var inside = horizontal < ReachRadius && ballLocal.Y < _topCentre.Y + 0.15f && ballLocal.Y > _bottomCentre.Y - 0.2f;
        if (!inside && _offset.LengthSquared() < 1e-8f && _velocity.LengthSquared() < 1e-6f)
        {
            if (_offset != Vector3.Zero || _velocity != Vector3.Zero)
            {
                Relax();
            }

            return;
        }

        var acceleration = -STIFFNESS * _offset - DAMPING * _velocity;
        if (inside)
        {
            acceleration += ballVelocityLocal * PUSH * STIFFNESS * 0.1f;
        }

        _velocity += acceleration * deltaTime;
        _offset += _velocity * deltaTime;
        if (_offset.Length() > MAX_OFFSET)
        {
            _offset = Vector3.Normalize(_offset) * MAX_OFFSET;
        }

        Apply();
    }

    protected override void LateUpdate()
    {
        if (Ball == null)
        {
            return;
        }

        var ballLocal = Transform.InverseTransformPoint(Ball.Position);
        var deltaTime = Clock.DeltaTime;
        var velocity = _hasBallPosition && deltaTime > 0f ? (ballLocal - _lastBallPosition) / deltaTime : Vector3.Zero;
        _lastBallPosition = ballLocal;
        _hasBallPosition = true;
        Simulate(deltaTime, ballLocal, velocity);
    }

    protected override void OnDisable()
    {
        _hasBallPosition = false;
        Relax();
    }

    private void Apply()
    {
        if (_bottomRing != null)
        {
            _bottomRing.LocalPosition = _bottomCentre + _offset;
        }

        if (_middleRing != null)
        {
            _middleRing.LocalPosition = (_topCentre + _bottomCentre + _offset) * 0.5f;
        }

        foreach (var (strand, top, bottom) in _strands)
        {
            Place(strand, top, bottom + _offset);
        }
    }

    private static void Place(Transform strand, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length = along.Length();
        var direction = along / length;
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f);
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        strand.LocalPosition = (from + to) * 0.5f;
        strand.LocalRotation = axis.LengthSquared() > 1e-12f
            ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot))
            : Quaternion.Identity;
        strand.LocalScale = new Vector3(NetBuilder.STRAND_WIDTH, length, NetBuilder.STRAND_WIDTH);
    }
}
