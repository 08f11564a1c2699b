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
    };

    /// <summary>For a file each of whose members means something: one that it doesn't know is a mistake, such as a misspelling.</summary>
    private static readonly JsonSerializerOptions ExactOptions =
        new(Options) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    public static T Parse<T>(string text) => Parse<T>(text, Options);

    /// <inheritdoc cref="ExactOptions"/>
    public static T ParseExact<T>(string text) => Parse<T>(text, ExactOptions);

    private static T Parse<T>(string text, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException("It is null.");
}
