/*
 * Covers the choice of camera and light for a scene and the camera's timed moves. The first tests
 * set a choice on the scene's view, gather a queue and see whether it used that choice or fell
 * back to the first active camera and light. The move tests start a glide and advance the scene in
 * frames of a sixtieth of a second, reading the camera's pose midway or at the end. Angle and
 * position differences are compared with tolerances because poses are in floating point.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Platform.Tests.Rendering;

public class SceneViewTests
{
    /// <summary>
    /// The ways in which a chosen camera or light can stop being usable; None is the control case
    /// in which the choice must win.
    /// </summary>
    public enum Spoil
    {
        None,
        Hidden,
        Disabled,
        Destroyed,
    }

    [Theory]
    [InlineData(Spoil.None, true)]
    [InlineData(Spoil.Hidden, false)]
    [InlineData(Spoil.Disabled, false)]
    [InlineData(Spoil.Destroyed, false)]
    public void Gather_DrawsThroughTheChosenCameraAndLight_ElseTheFirstActiveOnes(Spoil spoil, bool chosenServes)
    {
        var scene = new Scene();
        var firstCamera = scene.CreateObject("first camera").AddComponent<Camera>();
        var firstLight = scene.CreateObject("first sun").AddComponent<DirectionalLight>();
        var chosenCamera = scene.CreateObject("chosen camera").AddComponent<Camera>();
        var chosenLight = scene.CreateObject("chosen sun").AddComponent<DirectionalLight>();
        var view = SceneView.For(scene);
        view.Camera = chosenCamera;
        view.Light = chosenLight;
        // The camera and light are spoiled alike, so each row tests the fallback of both at once.
        foreach (var component in new Component[] { chosenCamera, chosenLight })
        {
            Apply(scene, component, spoil);
        }

        // A frame passes between the spoiling and the gathering, so the destroyed case is judged
        // only after the scene has stepped.
        scene.Step(1f / 60f);
        var queue = new RenderQueue();
        queue.Gather(scene);

        Assert.Same(chosenServes ? chosenCamera : firstCamera, queue.Camera);
        Assert.Same(chosenServes ? chosenLight : firstLight, queue.Light);
    }

    [Fact]
    public void Gather_SwitchesWithTheChoice()
    {
        var scene = new Scene();
        var a = scene.CreateObject("a").AddComponent<Camera>();
        var b = scene.CreateObject("b").AddComponent<Camera>();
        var queue = new RenderQueue();

        // Picks b although a was created first, so the result cannot come from the fallback. The
        // same queue is then reused, which shows that the choice is read again on each gather.
        SceneView.For(scene).Camera = b;
        queue.Gather(scene);
        Assert.Same(b, queue.Camera);

        SceneView.For(scene).Camera = a;
        queue.Gather(scene);
        Assert.Same(a, queue.Camera);
    }

    [Fact]
    public void MoveTo_GlidesThroughBetweenPoses_AndEndsExactlyOnTheTarget()
    {
        var scene = new Scene();
        TweenSystem.For(scene);
        var camera = scene.CreateObject("cam").AddComponent<Camera>();
        var target = new CameraPose(new Vector3(4f, 2f, -6f), EulerAngles.ToQuaternion(15f, 90f, 0f));

        camera.MoveTo(target, 1f, Ease.InOutCubic);
        // Thirty frames are half of the one-second move; the forty after it bring the total to
        // about 1.17 seconds, safely past the end.
        Step(scene, 30);
        var halfway = camera.Pose;
        Step(scene, 40);

        // The easing curve is at one half here, which puts X near 2 of 4. The wide range only
        // rules out a camera that has not moved or has already jumped to the target.
        Assert.InRange(halfway.Position.X, 0.5f, 3.5f);
        Assert.InRange(Angle(halfway.Rotation, target.Rotation), 5f, 85f);
        Assert.True(Vector3.Distance(target.Position, camera.Pose.Position) < 1e-4f, $"ended at {camera.Pose.Position}");
        Assert.True(Angle(target.Rotation, camera.Pose.Rotation) < 0.05f);
        Assert.False(TweenSystem.For(scene).IsTweening(camera.Transform));
    }

    [Fact]
    public void MoveTo_AgainMidway_TakesOverAndEndsOnTheNewPose()
    {
        var scene = new Scene();
        TweenSystem.For(scene);
        var camera = scene.CreateObject("cam").AddComponent<Camera>();
        var other = new CameraPose(new Vector3(-3f, 1f, 2f), EulerAngles.ToQuaternion(0f, -45f, 0f));

        camera.MoveTo(new CameraPose(new Vector3(5f, 0f, 0f), Quaternion.Identity), 1f);
        Step(scene, 20);
        camera.MoveTo(other, 0.5f);
        // Eighty frames in all are about 1.33 seconds, longer than the first move would have
        // lasted, so if that move were still running it would have pulled the camera to X = 5.
        Step(scene, 60);

        Assert.True(Vector3.Distance(other.Position, camera.Pose.Position) < 1e-4f, $"ended at {camera.Pose.Position}");
        Assert.True(Angle(other.Rotation, camera.Pose.Rotation) < 0.05f);
    }

    private static void Apply(Scene scene, Component component, Spoil spoil)
    {
        switch (spoil)
        {
            case Spoil.Hidden:
                component.SceneObject.SetActive(false);
                break;
            case Spoil.Disabled:
                component.Enabled = false;
                break;
            case Spoil.Destroyed:
                scene.Destroy(component.SceneObject);
                break;
        }
    }

    private static void Step(Scene scene, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Returns the angle between two rotations in degrees. The absolute value is needed because q
    /// and -q are the same rotation, and the clamp because rounding can lift the dot product above
    /// 1, where Acos gives NaN. Rotations 90 degrees apart have a dot product of 0.7071, whose arc
    /// cosine of 45 degrees is doubled. Near 1 a single float step already reads as about 0.04
    /// degrees, so tolerances much below 0.05 would fail on rounding.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;
}
