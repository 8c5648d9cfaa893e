namespace Mossgrove.Platform.Storage;

/// <summary>What stands at a path, as far as reading it as a file is concerned.</summary>
public enum PathKind
{
    MISSING,
    REGULAR_FILE,
    DIRECTORY,

    /// <summary>A named pipe, socket or device: opening one to read may block or never end.</summary>
    SPECIAL,

    /// <summary>Something is there, but the system would not say what.</summary>
    UNKNOWN,
}
