/*
 * Moves the board within the ring assembly and checks that the holder, its arm and the pole's
 * stick follow. Board positions are set directly, and one scene step lets the assembly adjust
 * before its transforms are read.
 */
using System.Numerics;
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Content.World;

public class BoardFixatorTests
{
    [Theory]
    [InlineData(-0.6f, 0f)]
    [InlineData(-0.88f, 0.88f / 0.6f)]
    [InlineData(-0.87f, 0f)]
    [InlineData(-1.5f, 2.5f)]
    public void Holder_DepthScale_ReachesTheBoardOnlyWhenItIsFarEnough(float boardX, float expected)
    {
        var scene = new Scene();
        var ring = RingAssemblyBuilder.Build(scene);
        var board = ring.Transform.Find("board")!;
        board.LocalPosition = new Vector3(boardX, 4f, 0f);

        scene.Step(1f / 60f);

        Assert.Equal(expected, board.Find("Holder")!.LocalScale.Z, 4);
    }

    [Fact]
    public void Holder_ArmAtFullStretch_EndsAtThePole()
    {
        var scene = new Scene();
        var ring = RingAssemblyBuilder.Build(scene);
        var board = ring.Transform.Find("board")!;
        board.LocalPosition = new Vector3(-1.5f, 4f, 0f);
        scene.Step(1f / 60f);

        var arm = board.Find("Holder/Arm")!;
        // The arm's end is half a unit along its local z, before scaling. It is then read in the
        // ring's space, where the pole stands at x = 0.
        var armEnd = arm.TransformPoint(new Vector3(0f, 0f, 0.5f));

        Assert.Equal(0f, ring.Transform.InverseTransformPoint(armEnd).X, 1);
    }

    [Theory]
    [InlineData(3.5f)]
    [InlineData(4.7f)]
    [InlineData(5.2f)]
    public void Pole_StickTop_FollowsTheBoardHeight(float boardY)
    {
        var scene = new Scene();
        var ring = RingAssemblyBuilder.Build(scene);
        ring.Transform.Find("board")!.LocalPosition = new Vector3(-1f, boardY, 0f);

        scene.Step(1f / 60f);

        var stick = ring.Transform.Find("Pole/Stick")!;
        // Transforming the unscaled model's top applies the stick's current stretch and position.
        var top = stick.TransformPoint(new Vector3(0f, LargeStickPositionFixator.MODEL_HEIGHT, 0f));
        Assert.Equal(boardY + PoleBuilder.STICK_BASE, top.Y, 3);
    }
}
