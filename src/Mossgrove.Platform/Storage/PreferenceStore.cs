using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Storage;

/// <summary>
/// Integers, floats and texts by key, kept in memory and written to one JSON file on
/// <see cref="Flush"/>. The file is replaced atomically, so a crash leaves either the old or
/// the new state, never a torn one.
/// </summary>
public sealed class PreferenceStore
{
    public const string FILE_NAME = "prefs.json";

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

    public static PreferenceStore InMemory() => new(null);

    /// <summary>Opens the store in <paramref name="dataDirectory"/>; a damaged file is kept aside and play starts from defaults.</summary>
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
        if (_path == null || !File.Exists(_path))
        {
            return;
        }

        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path))?.AsObject()
                ?? throw new JsonException("the file holds no object");
            ReadSection(root, "ints", node => node.GetValue<int>(), _ints);
            ReadSection(root, "floats", ReadFiniteFloat, _floats);
            ReadSection(root, "strings", node => node.GetValue<string>(), _strings);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            Log.Error($"Preferences file {_path} could not be read ({e.Message}); {KeepAside(_path)} and play starts from defaults");
        }
    }

    /// <summary>Moves a damaged file out of the way under a time-stamped name, so it can be looked at later.</summary>
    private static string KeepAside(string path)
    {
        var aside = $"{path}.damaged-{WallClock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(path, aside, overwrite: true);
            return $"it was kept as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be kept aside ({e.Message})";
        }
    }

    private static float ReadFiniteFloat(JsonNode node)
    {
        var value = node.GetValue<float>();
        return float.IsFinite(value) ? value : throw new FormatException($"{node.ToJsonString()} is not a finite float");
    }

    /// <summary>Reads one section; a missing section is empty, but a section or value of the wrong kind marks the file damaged.</summary>
    private static void ReadSection<T>(JsonObject root, string name, Func<JsonNode, T> read, Dictionary<string, T> into)
    {
        var node = root[name];
        if (node == null)
        {
            return;
        }

        if (node is not JsonObject section)
        {
            throw new JsonException($"\"{name}\" is not an object");
        }

        foreach (var (key, value) in section)
        {
            into[key] = read(value ?? throw new JsonException($"\"{name}\".\"{key}\" is null"));
        }
    }
}
