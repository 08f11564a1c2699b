using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbtrail.Engine;

/// <summary>Colours in content files: "#RRGGBB" or "#AARRGGBB".</summary>
internal sealed class ColorConverter : JsonConverter<SKColor>
{
    public override SKColor Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        SKColor.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("This is not a colour.");

    public override void Write(Utf8JsonWriter writer, SKColor value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
