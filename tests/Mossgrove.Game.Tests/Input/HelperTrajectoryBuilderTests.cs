/*
 * Checks the search that picks a tutorial throw for the ring, and the path calculation it rests
 * on. The search tests take a point from the builder's own path for a known direction, move the
 * ring there and look at which direction comes back. The ring has to be moved before
 * FindTrajectoryPath runs, since the builder was given only its transform. The last test compares
 * a calculated path with one from Trajectory.GetTrajectory under a known force.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Input;

public sealed class HelperTrajectoryBuilderTests
{
    private readonly AimTestWorld _world = new();
    private readonly FakeInputHost _host;
    private readonly RigidBody _body;
    private readonly SceneObject _ring;
    private readonly HelperTrajectoryBuilder _builder;

    public HelperTrajectoryBuilderTests()
    {
        _host = _world.Host;
        _body = _world.Ball(mass: 1.6f, position: new Vector3(0f, 1f, 0f));
        _ring = _world.Scene.CreateObject("RingTarget");
        var guide = TrajectoryGuideBuilder.Build(_world.Scene, "TutorTrajectory");
        _builder = new HelperTrajectoryBuilder(_ring.Transform, _body, guide, _host, new ZelvoraSettings(new RemoteGameConfig()), _world.World);
    }

    // A ring placed on the falling part of one candidate's path is found exactly, then lifted.
    [Theory]
    [InlineData(37, 40, 1.22f)]
    [InlineData(100, 45, 1.225f)]
    [InlineData(0, 35, 1.22f)]
    public void FindTrajectoryPath_ChoosesTheCandidateThroughTheRing_ThenLiftsIt(int candidate, int point, float lift)
    {
        // The candidate number is the sideways pull in hundredths: 37 gives (-0.37, -1, 0), and 0
        // is a straight throw.
        var direction = new Vector3(-candidate / 100f, -1f, 0f);
        var target = _builder.CalculateTrajectoryPoints(direction, 1f)[point];
        _ring.Transform.Position = target;

        var chosen = _builder.FindTrajectoryPath();

        // Checks the row itself: a ring more than 4 across needs the larger lift of 1.225, a
        // nearer one 1.22.
        Assert.Equal(lift, target.X > 4f ? 1.225f : 1.22f);
        Assert.Equal(direction.X, chosen.X);
        // The lift replaces only the vertical part, from -1 to -1.22 or -1.225; the sideways part
        // above must come back unchanged.
        Assert.Equal(-lift, chosen.Y);
        // The search also has a visible effect: it switches on the guide's parts.
        Assert.True(_builder.TutorTrajectoryController.TrajectoryParts[0].SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void FindTrajectoryPath_NeedsMoreThanEightPointsAboveTheRing_BeforeAPointCounts()
    {
        // A point on the rising part of the path has no points above it yet: candidates near -0.2
        // pass through it going up and do not count, a steep one that comes down near it wins.
        var target = _builder.CalculateTrajectoryPoints(new Vector3(-0.2f, -1f, 0f), 1f)[5];
        // Point 5 has only five points before it, so it cannot meet the need for more than eight
        // while the ball is still rising.
        _ring.Transform.Position = target;

        var chosen = _builder.FindTrajectoryPath();

        Assert.InRange(chosen.X, -0.1f, 0f);
    }

    [Fact]
    public void UnreachableRing_LeavesTheDirectionZero_AndTheGuideShowsAFallFromRest()
    {
        // The ring is 39 above the ball, out of reach of the capped throws.
        _ring.Transform.Position = new Vector3(3f, 40f, 0f);

        var chosen = _builder.FindTrajectoryPath();

        Assert.InRange(chosen.X, -0.1f, 0f);
        var path = _builder.TmpPos;
        Assert.All(path, p => Assert.Equal(0f, p.X));
        // A straight upward throw would also keep X at zero, so the falling heights are what show
        // that no force was applied.
        Assert.True(path[^1].Y < path[1].Y && path[1].Y < path[0].Y);
    }

    /// <summary>
    /// The force is the direction times -410: -0.3 gives 123 and -1 gives 410. On a turned field
    /// the sideways 123 moves from X to Z.
    /// </summary>
    [Theory]
    [InlineData(true, 123f, 410f, 0f)]
    [InlineData(false, 0f, 410f, 123f)]
    public void CalculateTrajectoryPoints_ThrowsWithTheAimAndFireCap_InTheFieldsPlane(bool isRightPosition, float fx, float fy, float fz)
    {
        _host.IsRightPosition = isRightPosition;
        // A rate other than 1 proves that the force is scaled: 123 and 410 become 184.5 and 615.
        _host.ShotForceRate = 1.5f;

        var path = _builder.CalculateTrajectoryPoints(new Vector3(-0.3f, -1f, 0f), 1f);

        var reference = Trajectory.GetTrajectory(_body, new Vector3(fx, fy, fz) * 1.5f, ForceMode.Force, out _, 1f, 1f, false);
        // Equal counts come first, so the loop covers both paths in full.
        Assert.Equal(reference.Count, path.Count);
        for (var i = 0; i < path.Count; i++)
        {
            Assert.Equal(reference[i].X, path[i].X, 4);
            Assert.Equal(reference[i].Y, path[i].Y, 4);
            Assert.Equal(reference[i].Z, path[i].Z, 4);
        }
    }
}
