using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbtrail.Engine;

/// <summary>Lets a content file name a clip by its resource path.</summary>
internal sealed class AudioClipConverter : JsonConverter<AudioClip>
{
    public override AudioClip? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString() is { } path ? AudioClip.Load(path) : null;

    public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Path);
}
