/*
 * Turns each gem position into a JSON object and back for the serializer, which reaches it through
 * the converters listed on LevelJsonContext. Read consumes tokens up to the closing brace of its
 * own object, and Write emits x and then y.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mossgrove.Game.Levels;

/// <summary>Gem positions as {"x": .., "y": ..}, the form level files keep them in.</summary>
public sealed class GemPositionJsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A gem position is an object with x and y.");
        }

        // A missing key leaves its coordinate at 0, and a repeated key overwrites the earlier
        // value.
        var point = Vector2.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString();
            // Moves from the key to its value. For an unknown key, Skip then passes over a whole
            // nested object or array, so its closing brace cannot end the loop early.
            reader.Read();
            switch (key)
            {
                case "x":
                    point.X = reader.GetSingle();
                    break;
                case "y":
                    point.Y = reader.GetSingle();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        return point;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
