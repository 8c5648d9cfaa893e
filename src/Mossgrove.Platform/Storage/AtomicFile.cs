namespace Mossgrove.Platform.Storage;

/// <summary>
/// Replaces a file whole: the content goes to a temp file beside it, is flushed to the device
/// and renamed over the old one, so a crash at any moment leaves the old file or the new one.
/// </summary>
public static class AtomicFile
{
    public const string TEMP_SUFFIX = ".tmp";

    public static void Write(string path, Action<Stream> writeContent)
    {
        var temp = path + TEMP_SUFFIX;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            writeContent(stream);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }
}
