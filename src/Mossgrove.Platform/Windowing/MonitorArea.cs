namespace Mossgrove.Platform.Windowing;

/// <summary>One monitor's place on the desktop, in screen pixels from the desktop's top left.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);
