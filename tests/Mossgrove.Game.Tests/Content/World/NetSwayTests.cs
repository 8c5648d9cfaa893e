/*
 * Feeds the net made-up ball positions and velocities through Simulate and checks how its bottom
 * ring and strands respond. Simulate is called directly, without scene steps, so the tests control
 * the time step and the ball's path.
 */
using System.Numerics;
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Content.World;

public class NetSwayTests
{
    private readonly Scene _scene = new();
    private readonly NetSway _net;
    private readonly Transform _bottom;

    public NetSwayTests()
    {
        var ring = RingAssemblyBuilder.Build(_scene);
        _net = ring.Transform.Find("board/kolco/Net")!.SceneObject.GetComponent<NetSway>()!;
        _bottom = _net.Transform.Find("NetBottom")!;
    }

    [Fact]
    public void Simulate_BallFallingThrough_StretchesTheNetAndItSettlesBack()
    {
        var rest = _bottom.LocalPosition;
        for (var i = 0; i < 10; i++)
        {
            // The ball sinks from -0.1 to -0.55 over ten steps, 0.2 seconds in all.
            _net.Simulate(0.02f, new Vector3(0.05f, -0.1f - i * 0.05f, 0f), new Vector3(0.5f, -5f, 0f));
        }

        var stretched = _bottom.LocalPosition;
        for (var i = 0; i < 300; i++)
        {
            // Six seconds with the ball far above, so nothing pushes the net while it swings back.
            _net.Simulate(0.02f, new Vector3(0f, 10f, 0f), Vector3.Zero);
        }

        Assert.True(stretched.Y < rest.Y - 0.05f);
        Assert.True(_net.Offset.Length() <= NetSway.MAX_OFFSET + 1e-5f);
        Assert.Equal(rest.Y, _bottom.LocalPosition.Y, 2);
    }

    [Fact]
    public void Simulate_BallOutsideTheNet_LeavesItHanging()
    {
        _net.Simulate(0.02f, new Vector3(2f, -0.2f, 0f), new Vector3(0f, -5f, 0f));

        Assert.Equal(Vector3.Zero, _net.Offset);
    }

    [Fact]
    public void Strands_AlwaysJoinTheRimToTheBottomRing()
    {
        _net.Simulate(0.02f, new Vector3(0f, -0.2f, 0f), new Vector3(2f, -5f, 0f));

        var strand = _net.Transform.Find("Strand")!;
        // The strand's upper end is its local -y end, half its scaled length from the centre. It
        // must lie at height 0 and one ring radius from the axis even while the net is pulled
        // sideways.
        var top = strand.LocalPosition + Vector3.Transform(new Vector3(0f, -0.5f * strand.LocalScale.Y, 0f), strand.LocalRotation);
        Assert.Equal(0f, top.Y, 3);
        Assert.Equal(RingAssemblyBuilder.RING_RADIUS, new Vector2(top.X, top.Z).Length(), 3);
    }

    [Fact]
    public void Disable_HangsTheNetStraightAgain()
    {
        _net.Simulate(0.02f, new Vector3(0f, -0.2f, 0f), new Vector3(2f, -5f, 0f));

        // Disabling alone must clear the offset, as no further Simulate call follows.
        _net.Enabled = false;

        Assert.Equal(Vector3.Zero, _net.Offset);
    }
}
