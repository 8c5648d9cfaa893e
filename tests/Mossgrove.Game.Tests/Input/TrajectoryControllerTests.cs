/*
 * Checks how the trajectory guide turns a path into what is shown: dots on path points, their
 * colour when the board lies ahead, and a ring of markers for the ball. The tests build a guide
 * with Guide, hand SetTrajectory a made-up path from Line and read the parts back, so no
 * prediction is involved. One test goes through SetTraectoryForDirection instead, which works out
 * the path from a force.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Tests.Input;

public sealed class TrajectoryControllerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so boxes, constraints and
    /// host settings changed in one case do not reach the next.
    /// </summary>
    private readonly AimTestWorld _world = new();
    private readonly FakeInputHost _host;
    private readonly RigidBody _body;

    public TrajectoryControllerTests()
    {
        _host = _world.Host;
        _body = _world.Ball();
    }

    [Fact]
    public void Dots_SitOnEveryThirdPoint_RoundedToHundredthsAwayFromZero()
    {
        var guide = Guide(dots: 3);
        // A fraction of .125 lies exactly halfway between two hundredths, and rounding to even
        // would give .12. Dots 0, 1 and 2 take points 0, 3 and 6.
        var path = Line(12, i => new Vector3(i + 0.125f, -i - 0.125f, 0f));

        guide.SetTrajectory(_body, path, false);

        Assert.Equal(new Vector3(0.13f, -0.13f, 0f), guide.TrajectoryParts[0].Position);
        Assert.Equal(new Vector3(3.13f, -3.13f, 0f), guide.TrajectoryParts[1].Position);
        Assert.Equal(new Vector3(6.13f, -6.13f, 0f), guide.TrajectoryParts[2].Position);
    }

    [Theory]
    [InlineData(RigidBodyConstraints.FreezePositionZ)]
    [InlineData(RigidBodyConstraints.FreezePositionX)]
    public void Dots_StayInThePlaneOfFlight_ThroughTheGuideRoot(RigidBodyConstraints constraints)
    {
        var guide = Guide(dots: 2, rootPosition: new Vector3(0.5f, 0f, 0.75f));
        _body.Constraints = constraints;
        var path = Line(6, i => new Vector3(2f + i, 1f, 3f + i));

        guide.SetTrajectory(_body, path, false);

        var dot = guide.TrajectoryParts[1].Position;
        // Dot 1 takes point 3, which is (5, 1, 6). The frozen axis comes from the guide root
        // instead, z 0.75 or x 0.5, and the other two follow the path.
        var expected = constraints == RigidBodyConstraints.FreezePositionZ ? new Vector3(5f, 1f, 0.75f) : new Vector3(0.5f, 1f, 6f);
        Assert.Equal(expected.X, dot.X, 4);
        Assert.Equal(expected.Y, dot.Y, 4);
        Assert.Equal(expected.Z, dot.Z, 4);
    }

    [Fact]
    public void NotANumberPoint_LeavesTheDotOnThePreviousOne()
    {
        var guide = Guide(dots: 3);
        var path = Line(9, i => i == 3 ? new Vector3(float.NaN) : new Vector3(i, i, 0f));

        guide.SetTrajectory(_body, path, false);

        // Dot 1 would take point 3, which is NaN, so it stays at point 0, while dot 2 still moves
        // on to point 6.
        Assert.Equal(guide.TrajectoryParts[0].Position, guide.TrajectoryParts[1].Position);
        Assert.Equal(new Vector3(6f, 6f, 0f), guide.TrajectoryParts[2].Position);
    }

    // Dots run along x from 0 to 6; the ray from the last one is 2 long.
    [Theory]
    [InlineData(true, 7f, 0f, false, true)]
    [InlineData(true, 7f, 0f, true, true)]
    [InlineData(true, 9f, 0f, false, false)]
    [InlineData(false, 7f, 0f, false, false)]
    [InlineData(true, 6f, 1f, false, false)]
    public void Dots_TurnGreen_WhenTheLastDotsRayMeetsTheBoardLayer(bool boardLayer, float boardX, float boardZ, bool isTrigger, bool green)
    {
        // The ray reaches from x 6 to x 8, so a board at 7 is met, solid or trigger, and one at 9
        // is not. A box on the Ground layer does not count, and the one at z 1 stands beside the
        // ray.
        _world.Box("Board", new Vector3(boardX, 0f, boardZ), new Vector3(0.2f, 3f, 0.2f), boardLayer ? TrajectoryController.BOARD_LAYER : "Ground", isTrigger);
        var guide = Guide(dots: 3);

        guide.SetTrajectory(_body, Line(9, i => new Vector3(i, 0f, 0f)), false);

        var expected = green ? TrajectoryController.OnBoardColor : TrajectoryController.OffBoardColor;
        foreach (var dot in guide.TrajectoryParts)
        {
            var material = dot.SceneObject.GetComponent<MeshRenderer>()!.Material!;
            Assert.Equal(expected, material.GetColor(Material.LIGHT_COLOR));
            Assert.Equal(expected, material.GetColor(Material.SHADOW_COLOR));
        }
    }

    [Fact]
    public void BoardRay_RunsAlongForward_WhenTheFieldDoesNotFaceRight()
    {
        // A box at this spot is missed when the field faces right; here the ray runs towards +z
        // and meets it.
        _world.Box("Board", new Vector3(6f, 0f, 1f), new Vector3(0.2f, 3f, 0.2f), TrajectoryController.BOARD_LAYER);
        _host.IsRightPosition = false;
        var guide = Guide(dots: 3);

        guide.SetTrajectory(_body, Line(9, i => new Vector3(i, 0f, 0f)), false);

        var material = guide.TrajectoryParts[0].SceneObject.GetComponent<MeshRenderer>()!.Material!;
        Assert.Equal(TrajectoryController.OnBoardColor, material.GetColor(Material.LIGHT_COLOR));
    }

    [Fact]
    public void TutorialGuide_KeepsItsColours_EvenInFrontOfTheBoard()
    {
        _world.Box("Board", new Vector3(7f, 0f, 0f), new Vector3(0.2f, 3f, 0.2f), TrajectoryController.BOARD_LAYER);
        var guide = Guide(dots: 3);
        var material = guide.TrajectoryParts[0].SceneObject.GetComponent<MeshRenderer>()!.Material!;
        // Read before the path is drawn. With this board in reach an ordinary guide would turn
        // green; the true passed below keeps the colours.
        var shadow = material.GetColor(Material.SHADOW_COLOR);

        guide.SetTrajectory(_body, Line(9, i => new Vector3(i, 0f, 0f)), true);

        Assert.Equal(shadow, material.GetColor(Material.SHADOW_COLOR));
    }

    [Theory]
    [InlineData(true, 13, true)]
    [InlineData(true, 12, false)]
    [InlineData(false, 13, false)]
    public void Silhouette_IsShownJustPastTheLastDot_OnlyWhenEnabledAndThePathIsLongEnough(bool enabled, int points, bool shown)
    {
        var guide = Guide(dots: 3, enableBall: enabled);

        guide.SetTrajectory(_body, Line(points, i => new Vector3(i, 2f, 0f)), false);

        Assert.Equal(shown, guide.IsSilhouetteShown);
        if (!shown)
        {
            return;
        }

        // The last dot sits at x 6, and the ring's centre lies past it at x 9.25. With three dots,
        // 13 points are enough to show the ring and 12 are not.
        var centre = new Vector3(9.25f, 2f, 0f);
        var radius = 2.7f * TrajectoryGuideBuilder.MARKER_SIZE;
        foreach (var marker in guide.BallSilhouetteParts)
        {
            Assert.Equal(radius, Vector3.Distance(centre, marker.Position), 4);
            Assert.Equal(0f, marker.Position.Z, 5);
        }

        Assert.Equal(centre.X + radius, guide.BallSilhouetteParts[0].Position.X, 4);
    }

    [Theory]
    [InlineData(1f, 0f, RigidBodyConstraints.FreezePositionZ)]
    [InlineData(0f, 1f, RigidBodyConstraints.FreezePositionX)]
    public void SetTraectoryForDirection_TurnsTheForceIntoTheFieldsPlane_AndFreezesTheCrossAxis(float rx, float rz, RigidBodyConstraints expected)
    {
        var guide = Guide(dots: 5);
        // Cleared so that the frozen axis seen afterwards can only come from the call.
        _body.Constraints = RigidBodyConstraints.None;
        var force = new Vector3(-30f, 400f, 0f);

        guide.SetTraectoryForDirection(_body, new Vector3(rx, 0f, rz), force, 1f);

        Assert.Equal(expected, _body.Constraints);
        // The force's x part runs along the field's right axis: with right at +z, (-30, 400, 0)
        // becomes (0, 400, -30) and x is frozen.
        var worldForce = rz == 0f ? force : new Vector3(0f, force.Y, force.X);
        var reference = Trajectory.GetTrajectory(_body, worldForce, ForceMode.Force, out _, 1f, 1f, false);
        Assert.Equal(reference, guide.Positions);
    }

    [Fact]
    public void SetActive_ShowsOrHidesTheGuide_AndPutsEveryDotBackAtItsRoot()
    {
        var guide = Guide(dots: 3);
        guide.SetTrajectory(_body, Line(9, i => new Vector3(i, i, 0f)), false);

        guide.SetActive(false);

        // Local positions are checked, so zero means the guide root, wherever that stands.
        Assert.All(guide.TrajectoryParts, dot => Assert.Equal(Vector3.Zero, dot.LocalPosition));
        Assert.False(guide.TrajectoryParts[0].SceneObject.ActiveInHierarchy);
    }

    private TrajectoryController Guide(int dots, bool enableBall = true, Vector3 rootPosition = default)
    {
        var root = TrajectoryGuideBuilder.Build(_world.Scene, "Trajectory", dotCount: dots);
        root.Transform.Position = rootPosition;
        var settings = new ZelvoraSettings(new RemoteGameConfig { EnableTrajectoryBall = enableBall });
        return new TrajectoryController(root, _host, settings, _world.World);
    }

    private static List<Vector3> Line(int count, Func<int, Vector3> point) => Enumerable.Range(0, count).Select(point).ToList();
}
