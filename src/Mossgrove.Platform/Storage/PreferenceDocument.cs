using System.Text.Json;

namespace Mossgrove.Platform.Storage;

/// <summary>
/// Reads the preference file's object value by value: one that cannot be read is left out and
/// named, and every other is kept, so one bad value never costs the rest.
/// </summary>
internal static class PreferenceDocument
{
    private const int EXCERPT_LENGTH = 40;

    /// <summary>Fills the three maps from the file's object; says in <paramref name="unreadable"/> what could not be read, one entry a value.</summary>
    public static void Read(JsonElement root, Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, StoredText> strings, List<string> unreadable)
    {
        var sections = ByName(root, unreadable, "section ");
        ReadSection(sections, "ints", ReadInt, ints, unreadable);
        ReadSection(sections, "floats", ReadFloat, floats, unreadable);
        ReadSection(sections, "strings", ReadString, strings, unreadable);
    }

    /// <summary>
    /// Reads one section value by value; a missing section is empty. A section or value of the
    /// wrong kind, and a name given twice (which of the two was meant is unknown), is unreadable.
    /// </summary>
    private static void ReadSection<T>(Dictionary<string, JsonElement> sections, string name, TryRead<T> read, Dictionary<string, T> into, List<string> unreadable)
    {
        if (!sections.TryGetValue(name, out var section))
        {
            return;
        }

        if (section.ValueKind != JsonValueKind.Object)
        {
            unreadable.Add($"section \"{name}\" (not an object: {Excerpt(section)})");
            return;
        }

        foreach (var (key, value) in ByName(section, unreadable, $"\"{name}\"."))
        {
            if (read(value, out var readValue))
            {
                into[key] = readValue;
            }
            else
            {
                unreadable.Add($"\"{name}\".\"{key}\" ({Excerpt(value)})");
            }
        }
    }

    private static Dictionary<string, JsonElement> ByName(JsonElement element, List<string> unreadable, string describe)
    {
        var byName = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var repeated = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (!byName.TryAdd(property.Name, property.Value))
            {
                repeated.Add(property.Name);
            }
        }

        foreach (var name in repeated)
        {
            byName.Remove(name);
            unreadable.Add($"{describe}\"{name}\" (given more than once)");
        }

        return byName;
    }

    private delegate bool TryRead<T>(JsonElement element, out T value);

    private static bool ReadInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool ReadFloat(JsonElement element, out float value)
    {
        value = 0f;
        return element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out value) && float.IsFinite(value);
    }

    private static bool ReadString(JsonElement element, out StoredText value)
    {
        value = null!;
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        try
        {
            value = new StoredText(element.GetString()!);
            return true;
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate escape has no text form.
            return false;
        }
    }

    /// <summary>The start of a value as written, enough to recognise it in a log line.</summary>
    private static string Excerpt(JsonElement element)
    {
        var raw = element.GetRawText();
        return raw.Length <= EXCERPT_LENGTH ? raw : raw[..EXCERPT_LENGTH] + "…";
    }
}
