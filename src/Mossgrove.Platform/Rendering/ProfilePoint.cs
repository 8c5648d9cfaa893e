using System.Numerics;

namespace Mossgrove.Platform.Rendering;

/// <summary>A point of a profile turned around the y axis: distance from the axis, height, normal in the (radius, height) plane, texture v.</summary>
internal readonly record struct ProfilePoint(float Radius, float Height, Vector2 Normal, float V);
