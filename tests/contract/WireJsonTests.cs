using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Orbtrail.Contract;

namespace Orbtrail.Tests;

/// <summary>
/// The contract's records go over the wire and into stored files as the compiler's readers and writers make them: byte for
/// byte what reflection made of them, so that old files, old replies and a back end of either kind still agree.
/// </summary>
public class WireJsonTests
{
    private static readonly JsonSerializerOptions reflected = ContractJson.ReflectedWire();

    /// <summary>Members set only on creation would read a null as null there.</summary>
    private static readonly Type[] leftToReflection = [typeof(GuestAccount)];

    public static TheoryData<Type> Records => [.. typeof(ContractJson).Assembly.GetExportedTypes().Where(IsRecord)];

    [Theory]
    [MemberData(nameof(Records))]
    public void TheCompilersReaderAndWriterServeTheRecord(Type record) =>
        Assert.Equal(!leftToReflection.Contains(record), ContractJson.Wire.GetTypeInfo(record).OriginatingResolver is WireJsonContext);

    [Theory]
    [MemberData(nameof(Records))]
    public void ARecordReadsAndWritesAsByReflection(Type record)
    {
        foreach (var (what, json) in new[]
                 {
                     ("every member set", Sample(record, depth: 0)!.ToJsonString()),
                     ("every member null", Nulls(record).ToJsonString()),
                     ("no member", "{}"),
                 })
        {
            var (old, now) = (JsonSerializer.Deserialize(json, record, reflected), JsonSerializer.Deserialize(json, record, ContractJson.Wire));
            var written = Written(old, record, reflected);
            Assert.True(written == Written(now, record, ContractJson.Wire), $"{what}: read apart from {json}");
            Assert.True(written == Written(old, record, ContractJson.Wire), $"{what}: written apart");
            if (!written.StartsWith("fails"))
            {
                Assert.Equal(
                    JsonSerializer.SerializeToUtf8Bytes(old, record, reflected),
                    JsonSerializer.SerializeToUtf8Bytes(now, record, ContractJson.Wire));
            }
        }
    }

    /// <summary>The text, or how writing fails, as a record that works out members from others can with nulls.</summary>
    private static string Written(object? value, Type record, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Serialize(value, record, options);
        }
        catch (Exception failure)
        {
            return $"fails with {failure.GetType()}";
        }
    }

    /// <summary>A value of every member, none of them its default, and texts that need escaping.</summary>
    private static JsonNode? Sample(Type type, int depth)
    {
        var shape = reflected.GetTypeInfo(type);
        switch (shape.Kind)
        {
            case JsonTypeInfoKind.Object when depth < 4:
                var members = new JsonObject();
                foreach (var member in shape.Properties)
                    members[member.Name] = Sample(member.PropertyType, depth + 1);
                return members;
            case JsonTypeInfoKind.Enumerable:
                return new JsonArray(Sample(shape.ElementType!, depth + 1), Sample(shape.ElementType!, depth + 1));
            case JsonTypeInfoKind.Dictionary:
                return new JsonObject { ["kéy \"1\""] = Sample(shape.ElementType!, depth + 1) };
        }

        var plain = Nullable.GetUnderlyingType(type) ?? type;
        return plain switch
        {
            _ when plain == typeof(string) => "<Zoë & \"Wren\">\n",
            _ when plain == typeof(bool) => true,
            _ when plain.IsEnum => 2,
            _ when plain == typeof(float) || plain == typeof(double) || plain == typeof(decimal) => 12.375,
            _ when plain.IsPrimitive => 7,
            _ when plain == typeof(DateTime) || plain == typeof(DateTimeOffset) => "2026-12-30T06:30:15.25+00:00",
            _ => null,
        };
    }

    /// <summary>Null for every member that may be null in JSON, which the records read as absent.</summary>
    private static JsonObject Nulls(Type record) =>
    [
        .. reflected.GetTypeInfo(record).Properties
            .Where(member => !member.PropertyType.IsValueType || Nullable.GetUnderlyingType(member.PropertyType) != null)
            .Select(member => KeyValuePair.Create(member.Name, (JsonNode?)null)),
    ];

    private static bool IsRecord(Type type) =>
        type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } && type.GetMethod("<Clone>$") != null;
}
