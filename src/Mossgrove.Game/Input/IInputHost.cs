using System.Numerics;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Input;

/// <summary>
/// What the shot controllers need from the game controller: the aiming and shot requests, the
/// screen and character figures the power formula reads, and a place to run the swing routine.
/// Directions are in screen axes (x right, y up, z 0); powers in force units.
/// </summary>
public interface IInputHost
{
    /// <summary>The screen diagonal in pixels.</summary>
    float Hypotenuse { get; }

    /// <summary>The current character's multiplier on every shot force.</summary>
    float ShotForceRate { get; }

    /// <summary>True when the current field's right axis has no z part.</summary>
    bool IsRightPosition { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    int CurrentLevel { get; }

    GameClock Clock { get; }

    /// <summary>Aiming update: wind-up pose and the predicted path.</summary>
    void DrawLine(Vector3 direction, float power);

    /// <summary>Asks for a shot; the game controller starts its shot request routine.</summary>
    void MakeShot(Vector3 direction, float power);

    /// <summary>Starts the shot request routine itself, as the flick does, skipping <see cref="MakeShot"/>.</summary>
    void MakeShotInternal(Vector3 direction, float power);

    void SetPlayerAnimatorState(string stateName, bool stateActive);

    /// <summary>Raises the event bus's ball-control start.</summary>
    void BallControlStart();

    /// <summary>Starts a kept, reusable routine body; it is its own handle.</summary>
    void StartRoutine(RoutineSteps routine);
}
