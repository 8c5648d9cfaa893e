namespace Mossgrove.Platform.Windowing;

/// <summary>
/// Where the window stood: its windowed rectangle in desktop pixels from the top left, and
/// whether it was fullscreen. Kept across starts, and put back onto a monitor that still exists.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>A window showing less than this much of itself on a monitor, either way, is as good as lost.</summary>
    public const int MIN_VISIBLE = 64;

    /// <summary>
    /// The placement on the monitor it mostly shows on, shrunk to fit and moved fully onto it;
    /// with too little of it on any monitor, centred on the first. No monitors: left as it is.
    /// </summary>
    public WindowPlacement ClampTo(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0)
        {
            return this;
        }

        var home = -1;
        var bestArea = 0L;
        for (var i = 0; i < monitors.Count; i++)
        {
            var (w, h) = Overlap(monitors[i]);
            if (w >= MIN_VISIBLE && h >= MIN_VISIBLE && (long)w * h > bestArea)
            {
                bestArea = (long)w * h;
                home = i;
            }
        }

        var monitor = monitors[Math.Max(home, 0)];
        var width = Math.Min(Width, monitor.Width);
        var height = Math.Min(Height, monitor.Height);
        if (home < 0)
        {
            return this with { X = monitor.X + (monitor.Width - width) / 2, Y = monitor.Y + (monitor.Height - height) / 2, Width = width, Height = height };
        }

        return this with
        {
            X = Math.Clamp(X, monitor.X, monitor.X + monitor.Width - width),
            Y = Math.Clamp(Y, monitor.Y, monitor.Y + monitor.Height - height),
            Width = width,
            Height = height,
        };
    }

    private (int Width, int Height) Overlap(MonitorArea monitor) =>
        (Math.Min(X + Width, monitor.X + monitor.Width) - Math.Max(X, monitor.X),
         Math.Min(Y + Height, monitor.Y + monitor.Height) - Math.Max(Y, monitor.Y));
}
