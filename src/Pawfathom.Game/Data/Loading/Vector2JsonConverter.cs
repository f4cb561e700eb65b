/*
 * Reads a Vector2 from a JSON array of exactly two finite numbers and writes it back in the same
 * form; every other shape fails with a JsonException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pawfathom.Game.Data;

/// <summary>Reads and writes a 2D offset as a two-number array, [x, y].</summary>
internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("an offset is written as [x, y]");
        }

        float x = ReadNumber(ref reader);
        float y = ReadNumber(ref reader);
        // This step moves past the second number: in [1, 2, 3] it lands on the 3, not on the
        // closing bracket, and the array is refused.
        reader.Read();
        if (reader.TokenType != JsonTokenType.EndArray)
        {
            throw new JsonException("an offset has exactly two numbers, [x, y]");
        }

        return new Vector2(x, y);
    }

    private static float ReadNumber(ref Utf8JsonReader reader)
    {
        // The token type is tested before TryGetSingle, which throws on a token that is not a
        // number. IsFinite refuses a number such as 1e39 that overflows float to infinity.
        if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out float value) || !float.IsFinite(value))
        {
            throw new JsonException("an offset is written as [x, y] with two numbers");
        }

        return value;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}
