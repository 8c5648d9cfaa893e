using System.Numerics;

namespace Mossgrove.Game.Autoplay;

/// <summary>A throw the solver settled on: what to ask the shot controller for, and what it predicts.</summary>
public readonly record struct ShotPlan(Vector2 ScreenDirection, float Power, Vector3 Force, float FlightSeconds);
