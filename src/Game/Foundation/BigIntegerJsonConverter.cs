/*
 * Stores a big number as a JSON string and reads it back, reporting a wrong token type or an
 * ArithmeticException from parsing as a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Menagerie.Game.Foundation;

/// <summary>Stores a big number as its decimal text, which any number of digits survives.</summary>
public sealed class BigIntegerJsonConverter : JsonConverter<BigInteger>
{
    public override BigInteger Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("A big number is stored as decimal text");
        try
        {
            return new BigInteger(reader.GetString()!);
        }
        catch (ArithmeticException e)
        {
            // PlayerPrefsSerializer.GetData catches JsonException but not ArithmeticException, so
            // without this conversion the error would escape it instead of reading as no data.
            throw new JsonException(e.Message, e);
        }
    }

    public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
