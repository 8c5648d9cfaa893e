namespace Mossgrove.Platform.Input;

/// <summary>Where the UI and the game read the pointer from, without knowing whether a window, a test or a replay feeds it.</summary>
public interface IPointerSource
{
    /// <summary>The pointer as of the current frame.</summary>
    PointerState Current { get; }

    /// <summary>Width and height of the surface the positions are measured on, in pixels.</summary>
    int Width { get; }

    int Height { get; }
}
