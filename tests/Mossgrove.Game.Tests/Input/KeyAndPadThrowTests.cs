/*
 * Makes each throw twice, once through fake keys or a fake pad and once through injected pointer
 * events, and requires the two recorded flights to match exactly. Fly starts a separate game for
 * each throw, attaches the devices and a flight recorder, runs the throw it is given, waits for
 * the shot and returns the first free positions with the final aim angle. The device throw has to
 * come first, because the keyboard case of the pointer throw is planned from the angle the arrow
 * key reached.
 */
using System.Numerics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Input;

namespace Mossgrove.Game.Tests.Input;

/// <summary>A throw from the keyboard or the pad flies exactly as the same throw made with the pointer, for every shot mechanic.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class KeyAndPadThrowTests
{
    private const int FLIGHT_STEPS = 40;
    private const int SWING_WAIT_FRAMES = 25;
    /// <summary>
    /// Points down and to the left, so the throw goes up and to the right, along about (0.45,
    /// 0.89). Its length, about 0.78, sets the power through StickPower.
    /// </summary>
    private static readonly Vector2 PulledStick = new(-0.35f, -0.7f);

    public static TheoryData<int, string> Throws()
    {
        var data = new TheoryData<int, string>();
        foreach (var mechanic in new[] { InputModule.AIM_AND_FIRE, InputModule.FLICK, InputModule.HYBRID, InputModule.LAST_THROW })
        {
            data.Add(mechanic, "keys");
            data.Add(mechanic, "pad");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Throws))]
    public void AKeyOrPadThrow_FliesAsThePointerThrow(int mechanic, string device)
    {
        var (byDevice, aim) = Fly(mechanic, (game, controls, keys, pad) => ThrowWithDevice(game, controls, keys, pad, device == "keys"));
        var (byPointer, _) = Fly(mechanic, (game, controls, _, _) => ThrowWithPointer(game, controls, device == "keys", aim));

        // Two empty flights would compare as equal, so the device throw must first show at least
        // 10 free steps.
        Assert.True(byDevice.Count >= 10, $"the ball flew free only {byDevice.Count} steps");
        Assert.Equal(byPointer, byDevice);
    }

    private static void ThrowWithDevice(GameHarness game, DeviceControls controls, FakeKeys keys, FakePad pad, bool keyboard)
    {
        if (Controller(game) is LastThrowInputController)
        {
            var (press, release) = keyboard ? (() => keys.Hold(Key.Enter), () => keys.Release(Key.Enter)) : ((Action)(() => pad.Hold(PadButton.Confirm)), (Action)(() => pad.Release(PadButton.Confirm)));
            TwoTaps(game, press, release);
            return;
        }

        if (keyboard)
        {
            keys.Hold(Key.Right);
            game.Step(12);
            keys.Release(Key.Right);
            Assert.True(controls.Throw.AimAngle > 0f, "the arrow never turned the aim");
            keys.Hold(Key.Space);
            // Held longer than the build time, so the power is at its maximum, which is what the
            // pointer throw assumes for the keyboard.
            game.StepSeconds(ControlThrow.POWER_BUILD_SECONDS + 0.2f);
            keys.Release(Key.Space);
        }
        else
        {
            pad.LeftStick = PulledStick;
            game.Step(6);
            pad.LeftStick = Vector2.Zero;
        }

        game.Step(2);
    }

    /// <summary>The same gesture by pointer, at the aim the keyboard reached; the taps a frame earlier, as the devices' reach the pointer a frame late.</summary>
    private static void ThrowWithPointer(GameHarness game, DeviceControls controls, bool keyboard, float aim)
    {
        var controller = Controller(game);
        var press = controls.Throw.PressPoint();
        if (controller is LastThrowInputController)
        {
            game.Step();
            TwoTaps(game, () => game.Pointer.InjectPointerDown(press), () => game.Pointer.InjectPointerUp(press));
            return;
        }

        var settings = GameSettingsProvider.GetSettings();
        var max = GesturePlanner.MaxPower(controller, settings, game.Game.ShotForceRate);
        var direction = keyboard ? ControlThrow.AimDirection(aim) : -PulledStick / PulledStick.Length();
        var power = keyboard ? max : ControlThrow.StickPower(PulledStick.Length(), max);
        var gesture = GesturePlanner.Plan(controller, press, direction, power, settings, game.Game.ShotForceRate, game.Game.Hypotenuse);
        var points = new Vector2[gesture.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = gesture[i];
        }

        game.Gesture(points);
    }

    /// <summary>
    /// The first tap starts the swing and the second fires it. Every device waits the same number
    /// of frames between the two, so the swing stands at the same place when the second press
    /// comes.
    /// </summary>
    private static void TwoTaps(GameHarness game, Action press, Action release)
    {
        press();
        game.Step();
        release();
        game.Step(SWING_WAIT_FRAMES);
        press();
        game.Step();
        release();
        game.Step(2);
    }

    private static BaseInputControllerNonMB? Controller(GameHarness game) =>
        game.Objects.References.InputController!.GetComponent<PassthroughInputController>()!.InputControllerNonMB;

    /// <summary>
    /// The game is disposed on return, so the flight is copied into a list before that. The
    /// recorder is attached before the throw, to catch the flight from its first step. The second
    /// wait may also end at a contact, which leaves fewer than FLIGHT_STEPS positions for the
    /// caller to compare.
    /// </summary>
    private static (List<Vector3> Flight, float Aim) Fly(int mechanic, Action<GameHarness, DeviceControls, FakeKeys, FakePad> throwIt)
    {
        using var game = GameHarness.Start(configure: remote => remote.ShotMechanicType = mechanic);
        var keys = new FakeKeys();
        var pad = new FakePad();
        var controls = DeviceControls.Attach(game.Scene, game.Objects, new PlayerControls(keys, pad));
        var flight = game.Ball.SceneObject.AddComponent<FlightRecorder>();
        throwIt(game, controls, keys, pad);
        Assert.True(game.StepUntil(() => game.Game.IsShot, 3f), "the ball was never thrown");
        game.StepUntil(() => flight.Touched || flight.FreePositions.Count >= FLIGHT_STEPS, 10f);
        return (flight.FreePositions.Take(FLIGHT_STEPS).ToList(), controls.Throw.AimAngle);
    }
}
