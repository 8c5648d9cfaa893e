using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Tests.Input;

public sealed class TrajectoryControllerTests
{
    private readonly Scene _scene = new();
    private readonly FakeInputHost _host;
    private readonly FakeRaycaster _raycaster = new();
    private readonly FakeBody _body = new();

    public TrajectoryControllerTests()
    {
        _host = _scene.CreateObject("GameManager").AddComponent<FakeInputHost>();
    }

    [Fact]
    public void Dots_SitOnEveryThirdPoint_RoundedToHundredthsAwayFromZero()
    {
        var guide = Guide(dots: 3);
        var path = Line(12, i => new Vector3(i + 0.125f, -i - 0.125f, 0f));

        guide.SetTrajectory(_body, path, false);

        Assert.Equal(new Vector3(0.13f, -0.13f, 0f), guide.TrajectoryParts[0].Position);
        Assert.Equal(new Vector3(3.13f, -3.13f, 0f), guide.TrajectoryParts[1].Position);
        Assert.Equal(new Vector3(6.13f, -6.13f, 0f), guide.TrajectoryParts[2].Position);
    }

    [Theory]
    [InlineData(PositionFreeze.POSITION_Z)]
    [InlineData(PositionFreeze.POSITION_X)]
    public void Dots_StayInThePlaneOfFlight_ThroughTheGuideRoot(PositionFreeze constraints)
    {
        var guide = Guide(dots: 2, rootPosition: new Vector3(0.5f, 0f, 0.75f));
        _body.Constraints = constraints;
        var path = Line(6, i => new Vector3(2f + i, 1f, 3f + i));

        guide.SetTrajectory(_body, path, false);

        var dot = guide.TrajectoryParts[1].Position;
        var expected = constraints == PositionFreeze.POSITION_Z ? new Vector3(5f, 1f, 0.75f) : new Vector3(0.5f, 1f, 6f);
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

        Assert.Equal(guide.TrajectoryParts[0].Position, guide.TrajectoryParts[1].Position);
        Assert.Equal(new Vector3(6f, 6f, 0f), guide.TrajectoryParts[2].Position);
    }

    [Theory]
    [InlineData(true, 7f, 0f, 1f, 0f)]
    [InlineData(true, 9f, 1f, 1f, 1f)]
    [InlineData(false, 7f, 1f, 1f, 1f)]
    public void Dots_TurnGreen_WhenTheLastDotsRayMeetsTheBoardLayer(bool boardLayer, float wallAt, float r, float g, float b)
    {
        var guide = Guide(dots: 3);
        _raycaster.WallLayer = boardLayer ? Layers.NameToLayer(TrajectoryController.BOARD_LAYER) : Layers.NameToLayer("Ground");
        _raycaster.WallAt = wallAt;

        guide.SetTrajectory(_body, Line(9, i => new Vector3(i, 0f, 0f)), false);

        foreach (var dot in guide.TrajectoryParts)
        {
            var material = dot.SceneObject.GetComponent<MeshRenderer>()!.Material!;
            Assert.Equal(new Vector4(r, g, b, 1f), material.GetColor(Material.LIGHT_COLOR));
            Assert.Equal(new Vector4(r, g, b, 1f), material.GetColor(Material.SHADOW_COLOR));
        }
    }

    [Fact]
    public void TutorialGuide_CastsNoRay_AndKeepsItsColours()
    {
        var guide = Guide(dots: 3);
        var material = guide.TrajectoryParts[0].SceneObject.GetComponent<MeshRenderer>()!.Material!;
        var shadow = material.GetColor(Material.SHADOW_COLOR);

        guide.SetTrajectory(_body, Line(9, i => new Vector3(i, 0f, 0f)), true);

        Assert.Null(_raycaster.LastRay);
        Assert.Equal(shadow, material.GetColor(Material.SHADOW_COLOR));
    }

    [Theory]
    [InlineData(true, 1f, 0f, 0f)]
    [InlineData(false, 0f, 0f, 1f)]
    public void BoardRay_StartsAtTheLastDot_AlongTheFieldsAxis(bool isRightPosition, float x, float y, float z)
    {
        var guide = Guide(dots: 3);
        _host.IsRightPosition = isRightPosition;

        guide.SetTrajectory(_body, Line(9, i => new Vector3(i, 1f, 0f)), false);

        var ray = _raycaster.LastRay!.Value;
        Assert.Equal(guide.TrajectoryParts[2].Position, ray.Origin);
        Assert.Equal(new Vector3(x, y, z), ray.Direction);
        Assert.Equal(2f, ray.Length);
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
    [InlineData(1f, 0f, PositionFreeze.POSITION_Z)]
    [InlineData(0f, 1f, PositionFreeze.POSITION_X)]
    public void SetTraectoryForDirection_TurnsTheForceIntoTheFieldsPlane_AndFreezesTheCrossAxis(float rx, float rz, PositionFreeze expected)
    {
        var guide = Guide(dots: 5);
        _body.Constraints = PositionFreeze.NONE;
        var force = new Vector3(-30f, 400f, 0f);

        guide.SetTraectoryForDirection(_body, new Vector3(rx, 0f, rz), force, 1f);

        Assert.Equal(expected, _body.Constraints);
        var worldForce = rz == 0f ? force : new Vector3(0f, force.Y, force.X);
        var reference = Trajectory.GetTrajectory(_body, worldForce, ShotForceMode.FORCE, out _, 1f, 1f, false);
        Assert.Equal(reference, guide.Positions);
    }

    [Fact]
    public void SetActive_ShowsOrHidesTheGuide_AndPutsEveryDotBackAtItsRoot()
    {
        var guide = Guide(dots: 3);
        guide.SetTrajectory(_body, Line(9, i => new Vector3(i, i, 0f)), false);

        guide.SetActive(false);

        Assert.All(guide.TrajectoryParts, dot => Assert.Equal(Vector3.Zero, dot.LocalPosition));
        Assert.False(guide.TrajectoryParts[0].SceneObject.ActiveInHierarchy);
    }

    private TrajectoryController Guide(int dots, bool enableBall = true, Vector3 rootPosition = default)
    {
        var root = TrajectoryGuideBuilder.Build(_scene, "Trajectory", dotCount: dots);
        root.Transform.Position = rootPosition;
        var settings = new ZelvoraSettings(new RemoteGameConfig { EnableTrajectoryBall = enableBall });
        return new TrajectoryController(root, _host, settings, _raycaster);
    }

    private static List<Vector3> Line(int count, Func<int, Vector3> point) => Enumerable.Range(0, count).Select(point).ToList();
}
