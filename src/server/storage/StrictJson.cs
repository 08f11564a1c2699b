using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbtrail.Server;

/// <summary>Reads a file that people edit, and finds a missing or null member now instead of in a player's request.</summary>
internal static class StrictJson
{
    private static readonly JsonSerializerOptions Options = new(ContractJson.Content)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
        Converters = { new ZonedMoment() },
    };

    /// <summary>For a file each of whose members means something: one that it doesn't know is a mistake, such as a misspelling.</summary>
    private static readonly JsonSerializerOptions ExactOptions =
        new(Options) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    public static T Parse<T>(string text) => Parse<T>(text, Options);

    /// <inheritdoc cref="ExactOptions"/>
    public static T ParseExact<T>(string text) => Parse<T>(text, ExactOptions);

    private static T Parse<T>(string text, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException("It is null.");

    /// <summary>A moment that names its zone. Without one it would be read in the zone of whatever machine serves.</summary>
    private sealed class ZonedMoment : JsonConverter<DateTimeOffset>
    {
        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String || !reader.TryGetDateTimeOffset(out var moment))
                throw new JsonException("A time is a text such as \"2027-03-16T00:00:00+08:00\".");
            if (reader.TryGetDateTime(out var time) && time.Kind == DateTimeKind.Unspecified)
                throw new JsonException($"The time \"{reader.GetString()}\" names no zone, such as \"+08:00\" or \"Z\".");
            return moment;
        }

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
