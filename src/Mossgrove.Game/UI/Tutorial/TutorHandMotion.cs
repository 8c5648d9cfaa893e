/*
 * Animates the hand in a loop of two phases told apart by InMotion: Update either moves the hand
 * towards the second marker or runs the rest timer. Bind must come before Start, which measures
 * how far the hand sits from the first marker; that offset is then added to both ends of the path.
 * SetDotPos may move the end marker at any time after Bind.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>
/// Moves the tutorial hand along its gesture, from the first marker to the second, speeding up
/// every frame; at the end it rests a second, then starts again from the first marker.
/// </summary>
public sealed class TutorHandMotion : Component
{
    public const float StartSpeed = 80f;
    public const float Acceleration = 15f;
    public const float PAUSE = 1f;
    /// <summary>
    /// Compared with a squared distance, so the hand counts as arrived within 0.00001 units.
    /// </summary>
    private const float ARRIVED_SQUARED = 1e-10f;

    private readonly GameTimer _timer = new(PAUSE);
    private ScreenContext _context = null!;
    private RectTransform _hand = null!;
    private RectTransform _firstDot = null!;
    private RectTransform _secondDot = null!;
    private Vector2 _handOffset;
    private float _speed = StartSpeed;

    public bool InMotion { get; private set; }

    public float Speed => _speed;

    public RectTransform FirstDot => _firstDot;

    public RectTransform SecondDot => _secondDot;

    internal void Bind(ScreenContext context, RectTransform hand, RectTransform firstDot, RectTransform secondDot)
    {
        _context = context;
        _hand = hand;
        _firstDot = firstDot;
        _secondDot = secondDot;
    }

    protected override void Start()
    {
        _handOffset = _hand.AnchoredPosition - _firstDot.AnchoredPosition;
        InMotion = true;
    }

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        if (InMotion)
        {
            // Worked out anew each frame, so a SetDotPos call during the motion redirects the hand
            // at once.
            var target = _secondDot.AnchoredPosition + _handOffset;
            _hand.AnchoredPosition = MoveTowards(_hand.AnchoredPosition, target, _speed * dt);
            // Added per frame and not scaled by dt, so the sweep's length in seconds depends on
            // the frame rate: after 10 frames the speed is 80 + 150 = 230.
            _speed += Acceleration;
            if (Vector2.DistanceSquared(_hand.AnchoredPosition, target) < ARRIVED_SQUARED)
            {
                InMotion = false;
                _timer.CurrentTime = 0f;
                _timer.Active = true;
            }
        }
        else if (_timer.CheckTimeEvent(dt))
        {
            _timer.ClearCurrentValue();
            _hand.AnchoredPosition = _firstDot.AnchoredPosition + _handOffset;
            // Without this the next sweep would start at the speed the last one ended with.
            _speed = StartSpeed;
            InMotion = true;
        }
    }

    /// <summary>Puts the end marker where the drag for a shot in <paramref name="direction"/> would end.</summary>
    public void SetDotPos(Vector3 direction)
    {
        // Negative for a positive force and rate. With a product of 100 and direction (0.5, 1),
        // the end marker lies at (-50, +100) from the first, or (+50, +100) in the right position;
        // Z is ignored.
        var force = -(GameSettingsProvider.GetSettings().PhysicsSettings.MaxShotForce * _context.Player.GetCurrentCharacterInfo().ShotForceRate);
        var first = _firstDot.AnchoredPosition;
        var x = _context.Flow.IsRightPosition ? first.X - direction.X * force : first.X + direction.X * force;
        _secondDot.AnchoredPosition = new Vector2(x, first.Y - direction.Y * force);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var delta = to - from;
        var distance = delta.Length();
        // Returns the target itself once it is within one step, so the hand never overshoots and
        // the arrival check passes. From 0 to 100 with a step of 30 it gives 30; from 90 it gives
        // 100.
        return distance <= step || distance == 0f ? to : from + delta / distance * step;
    }
}
