/*
 * Checks the turn towards the camera after a win, and its cancellation by a jump. The constructor
 * puts the controller on a model with one child figure and a camera behind it; the turn is applied
 * to the figure, whose identity rotation is the default pose.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Core;

public class PlayerRotationControllerTests
{
    private readonly Scene _scene = new();
    private readonly PlayerRotationController _turner;
    private readonly Transform _figure;

    public PlayerRotationControllerTests()
    {
        var model = _scene.CreateObject("Model");
        _figure = _scene.CreateObject("Figure", model.Transform).Transform;
        var camera = _scene.CreateObject("Camera").Transform;
        camera.Position = new Vector3(0f, 3f, -10f);
        _turner = model.AddComponent<PlayerRotationController>();
        _turner.Init(camera);
    }

    [Fact]
    public void WinTurn_FacesTheCameraThenComesBackToTheDefaultPose()
    {
        _turner.MakeWinRotation(2f);

        Step(1.5f);
        // The camera is at Z -10, so facing it means looking along -Z. A dot product above 0.5
        // allows up to 60 degrees of error.
        var facing = Vector3.Dot(_figure.Forward, -Vector3.UnitZ);
        Step(1f);

        Assert.True(facing > 0.5f, $"facing {facing}");
        Assert.False(_turner.IsTurning);
        Assert.Equal(Quaternion.Identity, _figure.LocalRotation);
    }

    [Fact]
    public void JumpDuringTheTurn_StopsItAndRestoresTheDefaultAtOnce()
    {
        _turner.MakeWinRotation(2f);
        Step(0.5f);

        _turner.JumpAnimationStarted();

        // No frame is stepped after the jump, so the pose must be restored within the call itself.
        Assert.False(_turner.IsTurning);
        Assert.Equal(Quaternion.Identity, _figure.LocalRotation);
    }

    private void Step(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            _scene.Step(1f / 60f);
        }
    }
}
