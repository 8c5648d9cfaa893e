using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>
/// One shaped run of a line: the characters it covers, its face in the chain, its bidirectional
/// level, its glyphs and their positions from the run's left edge.
/// </summary>
internal readonly record struct ShapedRun(int Start, int Length, int Face, byte Level, uint[] Glyphs, SKPoint[] Points, float Width);
