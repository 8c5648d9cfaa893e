using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Turns a wanted shot (a screen direction and a power) into the gesture that makes the active
/// shot controller ask for exactly that shot. Each controller takes its drag start at a different
/// event, so the gesture is shaped for the one in use. The swinging aim takes no drag at all: its
/// power follows from the direction, and the gesture only times the tap that throws.
/// </summary>
public static class GesturePlanner
{
    /// <summary>How far past the drag threshold the first move goes, so the drag surely begins.</summary>
    private const float THRESHOLD_MARGIN = 2f;

    /// <summary>How far past the hybrid's activation distance its deciding move drops.</summary>
    private const float ACTIVATION_MARGIN = 1f;

    public static bool CanPlay(BaseInputControllerNonMB? controller) =>
        controller is AimAndFireInputController or HybridInputController or FlickerInputController or LastThrowInputController;

    /// <summary>How many frames a drag for the controller lasts: the hybrid takes one more move to decide.</summary>
    public static int DragFrames(BaseInputControllerNonMB? controller) => controller is HybridInputController ? 4 : 3;

    /// <summary>The greatest power the controller can ask for.</summary>
    public static float MaxPower(BaseInputControllerNonMB? controller, ZelvoraSettings settings, float shotForceRate) =>
        shotForceRate * (controller is FlickerInputController ? settings.PhysicsSettings.MaxFlickShotForce : settings.PhysicsSettings.MaxShotForce);

    /// <summary>The drag length that gives <paramref name="power"/> under the game's power formula.</summary>
    public static float DragFor(float power, float maxForce, ZelvoraSettings settings, float shotForceRate, float hypotenuse)
    {
        var cap = shotForceRate * maxForce;
        return power / cap * ShotPower.CapDistance(shotForceRate, settings.GameplaySettings.ShotInputSensitivity, settings.PhysicsSettings.MaxPower, hypotenuse);
    }

    /// <param name="press">where the press lands, in window pixels</param>
    /// <param name="direction">the shot direction in screen axes, pointing up (y &gt; 0)</param>
    public static ShotGesture Plan(BaseInputControllerNonMB? controller, Vector2 press, Vector2 direction, float power, ZelvoraSettings settings, float shotForceRate, float hypotenuse)
    {
        if (controller is LastThrowInputController swing)
        {
            return PlanSwing(swing, press, direction);
        }

        var flick = controller is FlickerInputController;
        var maxForce = flick ? settings.PhysicsSettings.MaxFlickShotForce : settings.PhysicsSettings.MaxShotForce;
        var drag = DragFor(power, maxForce, settings, shotForceRate, hypotenuse);
        var pull = flick ? direction : -direction;
        var start = press + pull * (UiInputSystem.DEFAULT_DRAG_THRESHOLD + THRESHOLD_MARGIN);
        if (controller is HybridInputController)
        {
            // The hybrid decides on the first move that drops far enough and starts its aim there.
            var activation = settings.GameplaySettings.HybridInputControllerActivateDistance + ACTIVATION_MARGIN;
            var decided = start + pull * (activation / MathF.Max(direction.Y, 0.05f) + ACTIVATION_MARGIN);
            return new ShotGesture(press, start, decided, decided + pull * drag, DragFrames(controller));
        }

        return new ShotGesture(press, start, start + pull * drag, default, DragFrames(controller));
    }

    /// <summary>
    /// The taps whose throw comes closest to <paramref name="direction"/> within one sweep there
    /// and back; the earliest of equally close ones.
    /// </summary>
    public static ShotGesture PlanSwing(LastThrowInputController swing, Vector2 press, Vector2 direction)
    {
        var forecast = new SwingForecast(swing);
        var best = forecast;
        var bestMatch = float.NegativeInfinity;
        var last = forecast.MinSteps + forecast.StepsPerPeriod;
        while (forecast.Steps < last)
        {
            forecast.Step();
            var match = Vector2.Dot(forecast.Direction, direction);
            if (forecast.Steps >= forecast.MinSteps && match > bestMatch)
            {
                bestMatch = match;
                best = forecast;
            }
        }

        return best.Gesture(press);
    }
}
