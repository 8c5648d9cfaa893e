namespace Mossgrove.Platform.Storage;

/// <summary>The system's own calls that replace one file through its temp file, on paths encoded once.</summary>
internal interface INativeFileReplace
{
    /// <summary>Writes <paramref name="content"/> to the temp file, flushes it to the device and renames it over the file.</summary>
    /// <exception cref="IOException">a call failed; the temp file is removed</exception>
    /// <exception cref="UnauthorizedAccessException">the system refused access; the temp file is removed</exception>
    void Replace(ReadOnlySpan<byte> content);
}
