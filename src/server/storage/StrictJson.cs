using System.Text.Json;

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

    public static T Parse<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("It is null.");
}
