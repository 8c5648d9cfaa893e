/*
 * Keeps each request in a list in order of arrival and neither draws nor throws anything. MakeShot
 * and MakeShotInternal fill separate lists, so a test can tell which way a controller fired.
 * Screen size, side, level and force rate are set by the test and read back by the controllers.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Input;

/// <summary>A game controller stand-in that records what the shot controllers ask of it.</summary>
internal sealed class FakeInputHost : Component, IInputHost
{
    public readonly List<(Vector3 Direction, float Power)> Lines = new();
    public readonly List<(Vector3 Direction, float Power)> Shots = new();
    public readonly List<(Vector3 Direction, float Power)> DirectShots = new();
    public readonly List<(string State, bool Active)> AnimatorStates = new();

    public int ScreenWidth { get; set; } = 1080;

    public int ScreenHeight { get; set; } = 1920;

    /// <summary>
    /// The screen diagonal in pixels, computed on each read so it follows a changed size; 1080 by
    /// 1920 gives about 2202.9.
    /// </summary>
    public float Hypotenuse => MathF.Sqrt(ScreenWidth * ScreenWidth + ScreenHeight * ScreenHeight);

    public float ShotForceRate { get; set; } = 1f;

    public bool IsRightPosition { get; set; } = true;

    public int CurrentLevel { get; set; }

    public int BallControlStarts { get; private set; }

    /// <summary>Every shot request, through either door.</summary>
    public int ShotRequests => Shots.Count + DirectShots.Count;

    public void DrawLine(Vector3 direction, float power) => Lines.Add((direction, power));

    public void MakeShot(Vector3 direction, float power) => Shots.Add((direction, power));

    public void MakeShotInternal(Vector3 direction, float power) => DirectShots.Add((direction, power));

    public void SetPlayerAnimatorState(string stateName, bool stateActive) => AnimatorStates.Add((stateName, stateActive));

    /// <summary>
    /// Counted rather than listed, as the request carries no values.
    /// </summary>
    public void BallControlStart() => BallControlStarts++;
}
