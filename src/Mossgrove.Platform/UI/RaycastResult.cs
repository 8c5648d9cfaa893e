namespace Mossgrove.Platform.UI;

/// <summary>A graphic under a pointer; <see cref="Depth"/> is its place in draw order (higher is on top).</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, int Depth);
