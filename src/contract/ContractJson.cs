using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orbtrail.Contract;

/// <summary>How game and back end read and write JSON.</summary>
public static class ContractJson
{
    /// <summary>Requests and replies: member names exactly as declared, case included.</summary>
    /// <remarks>
    /// The contract's records are read and written by code that the compiler wrote for them, and other types by reflection.
    /// </remarks>
    public static JsonSerializerOptions Wire { get; } = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(WireJsonContext.Default, new DefaultJsonTypeInfoResolver())
            .WithAddedModifier(ReadNullAsAbsent),
    };

    /// <summary>How <see cref="Wire"/> read and wrote every type by reflection, which its readers and writers must match.</summary>
    internal static JsonSerializerOptions ReflectedWire() => new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadNullAsAbsent } },
    };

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

    // The records promise that their texts and lists are never null, whatever a reply says.
    private static void ReadNullAsAbsent(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member is not { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
                continue;

            member.Set = (record, value) =>
            {
                if (value != null)
                    set(record, value);
            };
        }
    }
}
