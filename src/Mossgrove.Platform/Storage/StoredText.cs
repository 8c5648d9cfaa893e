using System.Text;
using System.Text.Json;

namespace Mossgrove.Platform.Storage;

/// <summary>
/// One text value of the store, held as the string it was set or read as, or as the UTF-8 bytes a
/// record writer produced. Bytes are copied into a buffer the value keeps, so a record saved on
/// every goal costs no new string; the string form is made only when someone reads it.
/// </summary>
internal sealed class StoredText
{
    private string? _text;
    private byte[] _utf8 = [];

    // -1 while the bytes do not stand for the text.
    private int _utf8Length = -1;

    public StoredText(string text) => _text = text;

    public StoredText(ReadOnlySpan<byte> utf8) => CopyIn(utf8);

    public string Text => _text ??= Encoding.UTF8.GetString(_utf8, 0, _utf8Length);

    /// <returns>whether the value changed</returns>
    public bool Set(string text)
    {
        if (string.Equals(Text, text, StringComparison.Ordinal))
        {
            return false;
        }

        _text = text;
        _utf8Length = -1;
        return true;
    }

    /// <returns>whether the value changed</returns>
    public bool Set(ReadOnlySpan<byte> utf8)
    {
        if (Utf8().SequenceEqual(utf8))
        {
            return false;
        }

        CopyIn(utf8);
        return true;
    }

    public void WriteTo(Utf8JsonWriter writer, string key)
    {
        if (_utf8Length >= 0)
        {
            writer.WriteString(key, _utf8.AsSpan(0, _utf8Length));
        }
        else
        {
            writer.WriteString(key, _text);
        }
    }

    /// <summary>The bytes of the text, encoded once from the string form when there are none yet.</summary>
    private ReadOnlySpan<byte> Utf8()
    {
        if (_utf8Length < 0)
        {
            var text = _text!;
            EnsureCapacity(Encoding.UTF8.GetByteCount(text));
            _utf8Length = Encoding.UTF8.GetBytes(text, _utf8);
        }

        return _utf8.AsSpan(0, _utf8Length);
    }

    private void CopyIn(ReadOnlySpan<byte> utf8)
    {
        EnsureCapacity(utf8.Length);
        utf8.CopyTo(_utf8);
        _utf8Length = utf8.Length;
        _text = null;
    }

    /// <summary>A quarter more than asked: a record saved on every goal grows by a few bytes as the player unlocks things.</summary>
    private void EnsureCapacity(int length)
    {
        if (_utf8.Length < length)
        {
            _utf8 = new byte[Math.Max(length + length / 4, _utf8.Length * 2)];
        }
    }
}
