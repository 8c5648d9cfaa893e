namespace Mossgrove.PrefsWriter;

/// <summary>What the writer stores, shared with the test that checks it.</summary>
public static class PrefsWriterKeys
{
    public const string COUNTER = "counter";
    public const string TEXT = "text";
    public const int TEXT_LENGTH = 200_000;

    public static string TextFor(int counter)
    {
        var head = counter + ":";
        return head + new string('x', TEXT_LENGTH - head.Length);
    }
}
