using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbtrail.Engine;

/// <summary>Lets a content file name a picture by its resource path.</summary>
internal sealed class SpriteJsonConverter : JsonConverter<Sprite>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Sprite.Find(reader.GetString()!);

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Pictures are only read from content files.");
}
