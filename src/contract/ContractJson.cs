using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbtrail.Contract;

/// <summary>How game and back end read and write JSON.</summary>
public static class ContractJson
{
    /// <summary>Requests and replies: member names exactly as declared, case included.</summary>
    public static JsonSerializerOptions Wire { get; } = new() { IncludeFields = true };

    /// <summary>Files that people edit: camelCase members, enumerations by name, comments allowed.</summary>
    public static JsonSerializerOptions Content { get; } = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };
}
