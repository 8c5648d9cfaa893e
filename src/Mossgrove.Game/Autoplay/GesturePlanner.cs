using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// Turns a wanted shot (a screen direction and a power) into the gesture that makes the active
/// shot controller ask for exactly that shot. Each controller takes its drag start at a different
/// event, so the gesture is shaped for the one in use.
/// </summary>
public static class GesturePlanner
{
    /// <summary>How far past the drag threshold the first move goes, so the drag surely begins.</summary>
    private const float THRESHOLD_MARGIN = 2f;

    /// <summary>How far past the hybrid's activation distance its deciding move drops.</summary>
    private const float ACTIVATION_MARGIN = 1f;

    public static bool CanPlay(BaseInputControllerNonMB? controller) =>
        controller is AimAndFireInputController or HybridInputController or FlickerInputController;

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
            return new ShotGesture(press, start, decided, decided + pull * drag, 4);
        }

        return new ShotGesture(press, start, start + pull * drag, default, 3);
    }
}
