using System.Numerics;

namespace Mossgrove.Platform.Input;

/// <summary>One pointer as the window sees it this frame: window pixels with y up, and whether it is held down.</summary>
public readonly record struct PointerSample(int Id, Vector2 Position, bool IsDown);
