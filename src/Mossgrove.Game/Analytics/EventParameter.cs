/*
 * Carries a key and a value from a report to its JSON member without boxing the value. Callers
 * write tuples such as ("level", 3); the tuple's second type picks the conversion, which records
 * the kind, and WriteTo branches on that kind to choose the JSON type. Numbers and flags share one
 * int field, so only the kind tells them apart.
 */
using System.Globalization;
using System.Text.Json;

namespace Mossgrove.Game.Analytics;

/// <summary>One named parameter of an event: a text, a whole number or a flag, written in its own JSON type.</summary>
public readonly struct EventParameter
{
    /// <summary>
    /// The longest int text is int.MinValue, -2147483648, with 11 characters, so the TryFormat in
    /// WriteTo cannot run out of room.
    /// </summary>
    private const int MAX_DIGITS = 11;

    private readonly string? _text;
    private readonly int _number;
    private readonly Kind _kind;

    private EventParameter(string key, string? text, int number, Kind kind)
    {
        Key = key;
        _text = text;
        _number = number;
        _kind = kind;
    }

    public string Key { get; }

    public static implicit operator EventParameter((string Key, string? Text) parameter) => new(parameter.Key, parameter.Text, 0, Kind.TEXT);

    public static implicit operator EventParameter((string Key, int Number) parameter) => new(parameter.Key, null, parameter.Number, Kind.NUMBER);

    public static implicit operator EventParameter((string Key, bool Flag) parameter) => new(parameter.Key, null, parameter.Flag ? 1 : 0, Kind.FLAG);

    /// <summary>A whole number sent as a text, as some reports expect it.</summary>
    public static EventParameter Digits(string key, int number) => new(key, null, number, Kind.DIGITS);

    public void WriteTo(Utf8JsonWriter json)
    {
        switch (_kind)
        {
            case Kind.NUMBER:
                json.WriteNumber(Key, _number);
                break;
            case Kind.DIGITS:
                Span<char> digits = stackalloc char[MAX_DIGITS];
                // The invariant culture keeps a minus sign the same under every device locale.
                _number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
                json.WriteString(Key, digits[..length]);
                break;
            case Kind.FLAG:
                json.WriteBoolean(Key, _number != 0);
                break;
            default:
                // A null text still writes its member, as JSON null, so the key stays in the
                // event.
                if (_text == null)
                {
                    json.WriteNull(Key);
                }
                else
                {
                    json.WriteString(Key, _text);
                }

                break;
        }
    }

    private enum Kind
    {
        TEXT,
        NUMBER,
        FLAG,
        DIGITS,
    }
}
