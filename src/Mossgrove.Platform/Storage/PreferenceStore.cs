using System.Globalization;
using System.Text.Json;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Storage;

/// <summary>
/// Integers, floats and texts by key, kept in memory and written to one JSON file on
/// <see cref="Flush"/>. The file is replaced atomically, so a crash leaves either the old or
/// the new state, never a torn one.
/// </summary>
public sealed class PreferenceStore
{
    public const string FILE_NAME = "prefs.json";
    private const string KEPT_AS = "the file as it was is kept as ";
    private const int EXCERPT_LENGTH = 40;

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _path;
    private bool _dirty;

    private PreferenceStore(string? path)
    {
        _path = path;
    }

    /// <summary>Number of times the file was written; lets tests see that nothing was rewritten.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Number of values set, whether or not they were flushed.</summary>
    public int SetCount { get; private set; }

    public string? FilePath => _path;

    /// <summary>True when the file could not be opened: this run keeps every value in memory and writes nothing.</summary>
    public bool IsSavingOff { get; private set; }

    public static PreferenceStore InMemory() => new(null);

    /// <summary>
    /// Opens the store in <paramref name="dataDirectory"/>. A file that is no JSON object is kept
    /// aside and play starts from defaults; a value that cannot be read falls back to its default
    /// alone; a file that cannot be opened is left alone and nothing is saved this run.
    /// </summary>
    public static PreferenceStore Open(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        var store = new PreferenceStore(Path.Combine(dataDirectory, FILE_NAME));
        store.Load();
        return store;
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => Set(_ints, key, value);

    /// <summary>Stores a float; NaN and infinities have no JSON form, so they are refused and logged.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preference {key} not set: {value} is not a finite number");
            return;
        }

        Set(_floats, key, value);
    }

    public void SetString(string key, string value) => Set(_strings, key, value);

    public void DeleteKey(string key)
    {
        var removed = _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);
        _dirty |= removed;
    }

    public void DeleteAll()
    {
        _dirty |= HasAnyKey();
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }

    /// <summary>Writes pending changes to disk atomically. A failed write is logged and tried again on the next flush.</summary>
    public void Flush()
    {
        if (IsSavingOff)
        {
            return;
        }

        if (!_dirty || _path == null)
        {
            _dirty = false;
            return;
        }

        try
        {
            AtomicFile.Write(_path, WriteDocument);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be written to {_path} ({e.Message}); they stay in memory until the next flush");
            return;
        }

        _dirty = false;
        WriteCount++;
    }

    private bool HasAnyKey() => _ints.Count + _floats.Count + _strings.Count > 0;

    private void Set<T>(Dictionary<string, T> map, string key, T value)
    {
        SetCount++;
        if (map.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
        {
            return;
        }

        // A key holds one type at a time, as on the platforms this store stands in for.
        if (!ReferenceEquals(map, _ints)) _ints.Remove(key);
        if (!ReferenceEquals(map, _floats)) _floats.Remove(key);
        if (!ReferenceEquals(map, _strings)) _strings.Remove(key);
        map[key] = value;
        _dirty = true;
    }

    private void WriteDocument(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteStartObject("ints");
        foreach (var (key, value) in _ints) writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject("floats");
        foreach (var (key, value) in _floats) writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject("strings");
        foreach (var (key, value) in _strings) writer.WriteString(key, value);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (_path == null)
        {
            return;
        }

        AtomicFile.DeleteLeftoverTemps(_path);
        var kind = PathInspector.KindOf(_path);
        if (kind == PathKind.MISSING)
        {
            return;
        }

        if (kind != PathKind.REGULAR_FILE)
        {
            TurnSavingOff(kind == PathKind.DIRECTORY ? "a directory stands in its place" : "it is not a regular file");
            return;
        }

        string text;
        try
        {
            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnSavingOff(e.Message);
            return;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            SetDamagedFileAside(e.Message);
            return;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                SetDamagedFileAside("the file holds no object");
                return;
            }

            var unreadable = new List<string>();
            ReadSections(document.RootElement, unreadable);
            if (unreadable.Count > 0)
            {
                DropUnreadableValues(unreadable);
            }
        }
    }

    /// <summary>
    /// The file may be sound but out of reach for now (no permission, held by another program, a
    /// pipe or a directory in its place): writing over it would destroy progress the player still has.
    /// </summary>
    private void TurnSavingOff(string reason)
    {
        IsSavingOff = true;
        Log.Error($"Preferences file {_path} could not be opened ({reason}); this run plays without saving and leaves it as it is");
    }

    private void SetDamagedFileAside(string reason)
    {
        Log.Error($"Preferences file {_path} could not be read ({reason}); {KeepAside(_path!, File.Move)} and play starts from defaults");
    }

    /// <summary>
    /// The readable values are kept and written back at once; the file as it was is copied aside
    /// first, since the rewrite would otherwise destroy the only record of what the values were.
    /// </summary>
    private void DropUnreadableValues(List<string> unreadable)
    {
        var kept = KeepAside(_path!, File.Copy);
        foreach (var problem in unreadable)
        {
            Log.Error($"Preference {problem} in {_path} could not be read and falls back to its default; {kept}");
        }

        if (kept.StartsWith(KEPT_AS, StringComparison.Ordinal))
        {
            _dirty = true;
            Flush();
        }
    }

    /// <summary>Moves or copies a damaged file out of the way under a time-stamped name, so it can be looked at later.</summary>
    private static string KeepAside(string path, Action<string, string, bool> moveOrCopy)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";
        try
        {
            moveOrCopy(path, aside, true);
            return KEPT_AS + aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file could not be kept aside ({e.Message})";
        }
    }

    private void ReadSections(JsonElement root, List<string> unreadable)
    {
        var sections = ByName(root, unreadable, "section ");
        ReadSection(sections, "ints", ReadInt, _ints, unreadable);
        ReadSection(sections, "floats", ReadFloat, _floats, unreadable);
        ReadSection(sections, "strings", ReadString, _strings, unreadable);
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

    private static bool ReadString(JsonElement element, out string value)
    {
        value = "";
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        try
        {
            value = element.GetString()!;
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
