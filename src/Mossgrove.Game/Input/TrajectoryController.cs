/*
 * Moves and colours an existing set of scene objects so that they trace a predicted throw.
 * SetTraectoryForDirection computes the path into a shared list, freezes one axis of the body and
 * hands over to SetTrajectory, which reads that frozen axis back to choose the plane.
 * SetTrajectory turns the guide root first, because IntoPlane projects through the root's
 * transform, and then places the dots, tests for the board and places the silhouette. The dots and
 * markers are gathered once in the constructor, so children added later are not picked up.
 */
using System.Numerics;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Input;

/// <summary>
/// Draws a predicted path as dots on every third point, with a ball silhouette just past the
/// last dot; the dots turn green when the line ends right in front of the backboard.
/// </summary>
public sealed class TrajectoryController
{
    public const string BALL_SILHOUETTE = "BallSilhouette";
    public const string BOARD_LAYER = "TrajecctoryBoard";
    public const int POINT_STRIDE = 3;
    public const float BOARD_RAY_LENGTH = 2f;
    public const int MAX_BOARD_RAY_HITS = 8;
    public const float SILHOUETTE_OFFSET = 0.25f;
    /// <summary>
    /// The ring's radius is this factor times the first marker's x scale, so resizing markers also
    /// resizes the ring: a scale of 0.09 gives 0.243.
    /// </summary>
    public const float SILHOUETTE_RADIUS_PER_SCALE = 2.7f;

    public static readonly Vector4 OnBoardColor = new(0f, 1f, 0f, 1f);
    public static readonly Vector4 OffBoardColor = Vector4.One;

    private readonly SceneObject _trajectory;
    private readonly List<Transform> _trajectoryParts = new();
    private readonly SceneObject? _ballSilhouetteRoot;
    private readonly List<Transform> _ballSilhouetteParts = new();
    private readonly IInputHost _host;
    private readonly ZelvoraSettings _settings;
    private readonly PhysicsWorld _physics;
    private readonly RaycastHit[] _hits = new RaycastHit[MAX_BOARD_RAY_HITS];
    /// <summary>
    /// Reused for each prediction and exposed live through Positions, so a caller that wants to
    /// keep a path has to copy it.
    /// </summary>
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _velocities = new();
    private readonly int _boardLayer = Layers.NameToLayer(BOARD_LAYER);

    public TrajectoryController(SceneObject trajectory, IInputHost host, ZelvoraSettings settings, PhysicsWorld physics)
    {
        _trajectory = trajectory;
        _host = host;
        _settings = settings;
        _physics = physics;
        var root = trajectory.Transform;
        // The dot container is recognised by being the first child, while the silhouette is found
        // by name. Without children the dot list stays empty, and the loops over it do nothing.
        if (root.ChildCount > 0)
        {
            var dots = root.GetChild(0);
            for (var i = 0; i < dots.ChildCount; i++)
            {
                _trajectoryParts.Add(dots.GetChild(i));
            }
        }

        _ballSilhouetteRoot = root.Find(BALL_SILHOUETTE)?.SceneObject;
        if (_ballSilhouetteRoot != null)
        {
            var markers = _ballSilhouetteRoot.Transform;
            for (var i = 0; i < markers.ChildCount; i++)
            {
                _ballSilhouetteParts.Add(markers.GetChild(i));
            }
        }
    }

    public IReadOnlyList<Transform> TrajectoryParts => _trajectoryParts;

    public IReadOnlyList<Transform> BallSilhouetteParts => _ballSilhouetteParts;

    public bool IsSilhouetteShown => _ballSilhouetteRoot is { ActiveSelf: true };

    /// <summary>The path drawn by the last <see cref="SetTraectoryForDirection"/>.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>
    /// Showing and hiding both put the dots back on the guide root's origin, so a path has to be
    /// placed after this call, not before it.
    /// </summary>
    public void SetActive(bool value)
    {
        _trajectory.SetActive(value);
        for (var i = 0; i < _trajectoryParts.Count; i++)
        {
            _trajectoryParts[i].LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Predicts and draws the flight for a launch <paramref name="force"/> given in the right-facing frame.</summary>
    public void SetTraectoryForDirection(RigidBody rb, Vector3 direction, Vector3 force, float trajectoryLengthModifier)
    {
        // An exact zero in Z selects the right-facing field. Otherwise the force is swung onto the
        // z axis, so (3, 5, 0) becomes (0, 5, 3).
        var acrossZ = direction.Z == 0f;
        var worldForce = acrossZ ? force : new Vector3(0f, force.Y, force.X);
        Trajectory.GetTrajectory(rb, worldForce, ForceMode.Force, _positions, _velocities, trajectoryLengthModifier, 1f, false);
        var constraints = acrossZ ? RigidBodyConstraints.FreezePositionZ : RigidBodyConstraints.FreezePositionX;
        // The assignment replaces the whole constraint set, not just one flag. SetTrajectory
        // relies on it to tell the two planes apart, so it has to come first.
        if (rb.Constraints != constraints)
        {
            rb.Constraints = constraints;
        }

        SetActive(true);
        SetTrajectory(rb, _positions, false);
    }

    public void SetTrajectory(RigidBody rb, IReadOnlyList<Vector3> positions, bool isTutor)
    {
        // The plane comes from the body's constraints rather than from a parameter, so direct
        // callers must have frozen the right axis beforehand.
        var zFrozen = (rb.Constraints & RigidBodyConstraints.FreezePositionZ) != 0;
        var root = _trajectory.Transform;
        root.LocalEulerAngles = new Vector3(0f, zFrozen ? 0f : 90f, 0f);
        PlaceDots(positions);
        // A tutorial path skips the board test and leaves the dots in whatever colour they had.
        if (!isTutor && _trajectoryParts.Count > 0)
        {
            PaintDots(MeetsBoard(_trajectoryParts[^1].Position) ? OnBoardColor : OffBoardColor);
        }

        PlaceSilhouette(positions, zFrozen);
    }

    /// <summary>
    /// Dot i takes point 3 * i, so 15 dots read points 0, 3, up to 42. Where the path is too short
    /// or a point is NaN, the dot lands on the one before it, or on the guide root if it is the
    /// first; surplus dots therefore pile up at the end of the line.
    /// </summary>
    private void PlaceDots(IReadOnlyList<Vector3> positions)
    {
        var previous = _trajectory.Transform.Position;
        for (var i = 0; i < _trajectoryParts.Count; i++)
        {
            var index = POINT_STRIDE * i;
            var point = index < positions.Count ? positions[index] : new Vector3(float.NaN);
            var world = IsNaN(point) ? previous : IntoPlane(Round(point));
            _trajectoryParts[i].Position = world;
            previous = world;
        }
    }

    private void PaintDots(Vector4 color)
    {
        for (var i = 0; i < _trajectoryParts.Count; i++)
        {
            var material = _trajectoryParts[i].SceneObject.GetComponent<MeshRenderer>()?.Material;
            material?.SetColor(Material.LIGHT_COLOR, color);
            material?.SetColor(Material.SHADOW_COLOR, color);
        }
    }

    /// <summary>
    /// Casts two units from the last dot along the field's forward axis and looks through the hits
    /// for the board layer, since other colliders may be hit as well. Only as many hits as the
    /// buffer holds can be examined.
    /// </summary>
    private bool MeetsBoard(Vector3 lastDot)
    {
        var along = _host.IsRightPosition ? Vector3.UnitX : Vector3.UnitZ;
        var count = _physics.RaycastAll(lastDot, along, BOARD_RAY_LENGTH, Layers.ALL, _hits, hitTriggers: true);
        for (var i = 0; i < count; i++)
        {
            if (_hits[i].Collider.Layer == _boardLayer)
            {
                return true;
            }
        }

        return false;
    }

    private void PlaceSilhouette(IReadOnlyList<Vector3> positions, bool zFrozen)
    {
        if (_ballSilhouetteRoot == null)
        {
            return;
        }

        // This is one stride past the last dot: with 15 dots the last one uses point 42, and the
        // silhouette starts at 45 and takes its heading from 48. It needs at least 49 points, and
        // the count is checked before either point is read.
        var last = POINT_STRIDE * _trajectoryParts.Count;
        var shown = _ballSilhouetteParts.Count > 0
            && _settings.GameplaySettings.EnableTrajectoryBall
            && positions.Count > last + POINT_STRIDE
            && !IsNaN(positions[last])
            && !IsNaN(positions[last + POINT_STRIDE]);
        _ballSilhouetteRoot.SetActive(shown);
        if (!shown)
        {
            return;
        }

        var start = positions[last];
        var centre = start + SILHOUETTE_OFFSET * Vector3.Normalize(positions[last + POINT_STRIDE] - start);
        var radius = SILHOUETTE_RADIUS_PER_SCALE * _ballSilhouetteParts[0].LocalScale.X;
        var count = _ballSilhouetteParts.Count;
        for (var m = 0; m < count; m++)
        {
            // Spreads the markers evenly over a full circle: with 12 of them the step is 30
            // degrees, and marker 3 sits straight above the centre. The circle is laid in XY or YZ
            // to match the plane of flight.
            var angle = m * 2f * MathF.PI / count;
            var offset = zFrozen
                ? new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f)
                : new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle));
            _ballSilhouetteParts[m].Position = IntoPlane(centre + radius * offset);
        }
    }

    // The guide root is turned so that its local z always runs across the plane of flight
    // (world z on a right-facing field, world x on a turned one): zeroing it keeps every dot
    // in the plane the ball flies in.
    private Vector3 IntoPlane(Vector3 world)
    {
        var root = _trajectory.Transform;
        var local = root.InverseTransformPoint(world);
        local.Z = 0f;
        return root.TransformPoint(local);
    }

    private static Vector3 Round(Vector3 p) => new(Round(p.X), Round(p.Y), Round(p.Z));

    /// <summary>
    /// Midpoints go away from zero instead of to the even digit, so 0.125 becomes 0.13 and -0.125
    /// becomes -0.13.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 2, MidpointRounding.AwayFromZero);

    private static bool IsNaN(Vector3 p) => float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z);
}
