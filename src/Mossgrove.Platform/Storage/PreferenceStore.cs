using System.Globalization;
using System.Text.Json;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Storage;

/// <summary>
/// Integers, floats and texts by key, kept in memory and written to one JSON file on
/// <see cref="Flush"/>. The file is replaced atomically, so a crash leaves either the old or
/// the new state, never a torn one. Values stay typed and the file is written through one reused
/// buffer and writer, so a save in play makes no garbage.
/// </summary>
public sealed class PreferenceStore
{
    public const string FILE_NAME = "prefs.json";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoredText> _strings = new(StringComparer.Ordinal);
    private readonly ReusedJsonBuffer _document = new(new JsonWriterOptions { Indented = true });
    private readonly string? _path;
    private readonly AtomicFileTarget? _file;
    private bool _dirty;
    private int _heldFlushes;

    private PreferenceStore(string? path)
    {
        _path = path;
        _file = path == null ? null : new AtomicFileTarget(path);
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

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var value) ? value.Text : defaultValue;

    public void SetInt(string key, int value)
    {
        if (Set(_ints, key, value))
        {
            TakeKey(key, _ints);
        }
    }

    /// <summary>Stores a float; NaN and infinities have no JSON form, so they are refused and logged.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preference {key} not set: {value} is not a finite number");
            return;
        }

        if (Set(_floats, key, value))
        {
            TakeKey(key, _floats);
        }
    }

    public void SetString(string key, string value)
    {
        SetCount++;
        if (_strings.TryGetValue(key, out var stored))
        {
            _dirty |= stored.Set(value);
            return;
        }

        TakeKey(key, _strings);
        _strings[key] = new StoredText(value);
    }

    /// <summary>
    /// Stores a text given as its UTF-8 bytes, as a record writer makes it: the bytes are copied into
    /// the key's own buffer, so setting a record on every change makes no new string.
    /// </summary>
    public void SetUtf8String(string key, ReadOnlySpan<byte> utf8)
    {
        SetCount++;
        if (_strings.TryGetValue(key, out var stored))
        {
            _dirty |= stored.Set(utf8);
            return;
        }

        TakeKey(key, _strings);
        _strings[key] = new StoredText(utf8);
    }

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

    /// <summary>
    /// Runs <paramref name="changes"/> with every flush inside it held back, then flushes once: the
    /// changes reach the disk together or not at all, so a kill can never keep only some of them.
    /// </summary>
    public void WriteTogether(Action changes)
    {
        _heldFlushes++;
        try
        {
            changes();
        }
        finally
        {
            _heldFlushes--;
        }

        if (_heldFlushes == 0)
        {
            Flush();
        }
    }

    /// <summary>Writes pending changes to disk atomically. A failed write is logged and tried again on the next flush.</summary>
    public void Flush()
    {
        if (IsSavingOff || _heldFlushes > 0)
        {
            return;
        }

        if (!_dirty || _file == null)
        {
            _dirty = false;
            return;
        }

        try
        {
            _file.Write(WriteDocument());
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

    /// <returns>whether the value changed</returns>
    private bool Set<T>(Dictionary<string, T> map, string key, T value)
        where T : struct
    {
        SetCount++;
        if (map.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
        {
            return false;
        }

        map[key] = value;
        return true;
    }

    /// <summary>A key holds one type at a time, as on the platforms this store stands in for: setting it in one map takes it from the others.</summary>
    private void TakeKey(string key, object map)
    {
        if (!ReferenceEquals(map, _ints)) _ints.Remove(key);
        if (!ReferenceEquals(map, _floats)) _floats.Remove(key);
        if (!ReferenceEquals(map, _strings)) _strings.Remove(key);
        _dirty = true;
    }

    /// <returns>the whole file's bytes, valid until the next write</returns>
    private ReadOnlySpan<byte> WriteDocument()
    {
        var writer = _document.Restart();
        writer.WriteStartObject();
        writer.WriteStartObject("ints"u8);
        foreach (var (key, value) in _ints) writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject("floats"u8);
        foreach (var (key, value) in _floats) writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject("strings"u8);
        foreach (var (key, value) in _strings) value.WriteTo(writer, key);
        writer.WriteEndObject();
        writer.WriteEndObject();
        return _document.Written;
    }

    private void Load()
    {
        if (_path == null)
        {
            return;
        }

        AtomicFile.DeleteLeftoverTemps(_path);
        if (ReadText(_path) is not { } text)
        {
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
            PreferenceDocument.Read(document.RootElement, _ints, _floats, _strings, unreadable);
            if (unreadable.Count > 0)
            {
                DropUnreadableValues(unreadable);
            }
        }
    }

    /// <returns>the file's text; null when there is no file, or when it cannot be opened and saving is off</returns>
    private string? ReadText(string path)
    {
        // The kind is asked first: opening a named pipe to read would wait for a writer.
        var kind = PathKindProbe.KindOf(path);
        if (kind == PathKind.MISSING)
        {
            return null;
        }

        if (kind != PathKind.REGULAR_FILE)
        {
            TurnSavingOff(kind == PathKind.DIRECTORY ? "a directory stands in its place" : "it is not a regular file");
            return null;
        }

        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnSavingOff(e.Message);
            return null;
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
        var (_, note) = KeepAside(_path!, File.Move);
        Log.Error($"Preferences file {_path} could not be read ({reason}); {note} and play starts from defaults");
    }

    /// <summary>
    /// The readable values are kept and written back at once; the file as it was is copied aside
    /// first, since the rewrite would otherwise destroy the only record of what the values were.
    /// </summary>
    private void DropUnreadableValues(List<string> unreadable)
    {
        var (kept, note) = KeepAside(_path!, File.Copy);
        foreach (var problem in unreadable)
        {
            Log.Error($"Preference {problem} in {_path} could not be read and falls back to its default; {note}");
        }

        if (kept)
        {
            _dirty = true;
            Flush();
        }
    }

    /// <summary>Moves or copies a damaged file out of the way under a time-stamped name, so it can be looked at later.</summary>
    /// <returns>whether it was kept, and a note for the log line saying where</returns>
    private static (bool Kept, string Note) KeepAside(string path, Action<string, string, bool> moveOrCopy)
    {
        var aside = $"{path}.damaged-{WallClock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture)}";
        try
        {
            moveOrCopy(path, aside, true);
            return (true, $"the file as it was is kept as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, $"the file could not be kept aside ({e.Message})");
        }
    }
}
