namespace Mossgrove.Platform.Storage;

/// <summary>
/// Replaces a file whole: the content goes to a temp file beside it, is flushed to the device
/// and renamed over the old one, so a crash at any moment leaves the old file or the new one.
/// Each writer has a temp file of its own, so two writers never truncate each other's.
/// </summary>
public static class AtomicFile
{
    public const string TEMP_SUFFIX = ".tmp";

    public static void Write(string path, Action<Stream> writeContent)
    {
        var temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // Every write names a new temp file, so a failed one must not stay behind.
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Replaces the file with <paramref name="content"/> through <paramref name="temp"/>, a name from
    /// <see cref="TempPathFor"/> that the caller keeps for all its writes, since none of them overlap.
    /// <see cref="AtomicFileTarget"/> writes this way where the system's own calls cannot be reached.
    /// </summary>
    internal static void Write(string path, string temp, ReadOnlySpan<byte> content)
    {
        try
        {
            using (var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, content, fileOffset: 0);
                RandomAccess.FlushToDisk(handle);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>A temp file name beside <paramref name="path"/> that no other writer uses.</summary>
    public static string TempPathFor(string path) => $"{path}.{Guid.NewGuid():N}{TEMP_SUFFIX}";

    /// <summary>Removes the temp files that writes killed before their rename left beside <paramref name="path"/>.</summary>
    public static void DeleteLeftoverTemps(string path)
    {
        var directory = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory))
        {
            return;
        }

        foreach (var temp in Directory.EnumerateFiles(directory, Path.GetFileName(path) + "*" + TEMP_SUFFIX))
        {
            TryDelete(temp);
        }
    }

    internal static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temp file that cannot be removed is never read either.
        }
    }
}
