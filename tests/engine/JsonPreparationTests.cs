/*
 * Checks what Resources.PrepareJson leaves ready in a JsonSerializerOptions: the shapes of the
 * types it is given and of the types they hold. The tests watch from outside, through a resolver
 * modifier or a converter factory that notes types as they are looked up, or through the runtime's
 * count of compiled methods. Each test makes options of its own, because System.Text.Json caches
 * shapes per options instance, and prepares them before it reads, writes or measures.
 */
using System.Runtime;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orbtrail.Tests;

public sealed class JsonPreparationTests
{
    [Fact]
    public void PreparingATypeWorksOutEveryTypeThatItHoldsAndPassesOverWhatCantTravel()
    {
        // The modifier below runs for each shape that the resolver makes, so a type listed twice
        // would mean work done twice.
        var worked = new List<Type>();
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { shape => worked.Add(shape.Type) } },
        };

        // Span<int> is a ref struct and Outer holds a delegate. Neither may make the call throw or
        // keep the other types from being worked out.
        Resources.PrepareJson(options, [typeof(Outer), typeof(Span<int>)]);

        // Superset lets further types, such as string, be in the list. Key is reached only as the
        // key of a dictionary, and Leaf both through Inner and as that dictionary's value.
        Assert.Superset(
            new HashSet<Type> { typeof(Inner[]), typeof(Inner), typeof(Dictionary<Key, Leaf>), typeof(Key), typeof(Leaf), typeof(int) },
            worked.ToHashSet());
        Assert.Equal(worked.Count, worked.Distinct().Count());
        // The prepared options must still read. Name is missing from the text, so Inner's
        // constructor default fills it.
        Assert.Equal(3, JsonSerializer.Deserialize<Outer>("""{"Items":[{"Leaf":{"Count":3}}]}""", options)!.Items[0].Leaf!.Count);
    }

    [Fact]
    public void PreparingWorksOutTheShapesOfOptionsThatLeaveTheResolverToTheDefault()
    {
        // With no resolver set there is no modifier to listen with. The serializer asks a custom
        // factory about a type before it turns to its built-in converters, so the factory's list
        // serves instead.
        var asked = new TypesAsked();
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web) { IncludeFields = true, Converters = { asked } };

        Resources.PrepareJson(options, [typeof(Outer)]);

        Assert.Superset(new HashSet<Type> { typeof(Outer), typeof(Inner), typeof(Leaf), typeof(Key) }, asked.Types.ToHashSet());
        // The web defaults name members in camel case, hence "items" here where the test above
        // reads "Items".
        Assert.Equal(3, JsonSerializer.Deserialize<Outer>("""{"items":[{"leaf":{"count":3}}]}""", options)!.Items[0].Leaf!.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ValuesPreparedAsObjectsAreWrittenInADictionaryWithoutWorkingOutAnyMoreShapes(bool asObjects)
    {
        var worked = new List<Type>();
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { shape => worked.Add(shape.Type) } },
        };
        Resources.PrepareJson(options, [typeof(Dictionary<string, object?>), typeof(int), typeof(string)], asObjects);
        // Drops what the preparation itself worked out, so that the list holds only what the write
        // adds.
        worked.Clear();

        var update = new Dictionary<string, object?>
        {
            ["/player/"] = new Dictionary<string, object?> { ["score"] = 12_480, ["name"] = "Ann \"A\"", ["email"] = null },
        };
        var written = JsonSerializer.Serialize(update, options);

        Assert.Equal("""{"/player/":{"score":12480,"name":"Ann \u0022A\u0022","email":null}}""", written);
        // This demands both outcomes: nothing new with the flag, and at least one new shape
        // without it, which proves that the flag makes the difference.
        Assert.Equal(asObjects, worked.Count == 0);
    }

    [Fact]
    public void APreparedTypeIsReadTheFirstTimeWithoutCompilingHowItIsMadeAndFilled()
    {
        var options = new JsonSerializerOptions();
        Resources.PrepareJson(options, [typeof(Warm), typeof(Prepared)]);
        // Alone gets its shape but not the preparation, so the comparison shows what PrepareJson
        // adds beyond a known shape.
        _ = options.GetTypeInfo(typeof(Alone));

        // What every such type shares is compiled once, before either is measured.
        _ = CompiledToRead<Warm>(options);
        // The prepared type is read first, so shared code that the warm-up missed would count
        // against it and not in its favour.
        var (fewer, more) = (CompiledToRead<Prepared>(options), CompiledToRead<Alone>(options));

        Assert.True(fewer < more, $"the prepared type compiled {fewer} methods to be read, the other {more}");
    }

    /// <summary>How many methods this thread compiled to read one of these, which must come out as it was written.</summary>
    private static long CompiledToRead<T>(JsonSerializerOptions options)
        where T : Twin
    {
        // Counting this thread alone keeps out methods compiled meanwhile by other tests or by the
        // runtime in the background.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var read = JsonSerializer.Deserialize<T>("""{"Count":3,"Name":"three"}""", options)!;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        // Checked only after the count is taken, so that compiling the assertion isn't counted.
        Assert.Equal((3, "three"), (read.Count, read.Name));
        return compiled;
    }

    /// <summary>Types alike but for their names, each with members of its own.</summary>
    private interface Twin
    {
        int Count { get; }

        string Name { get; }
    }

    private sealed class Warm : Twin
    {
        public int Count { get; set; }

        public string Name { get; set; } = "";
    }

    private sealed class Prepared : Twin
    {
        public int Count { get; set; }

        public string Name { get; set; } = "";
    }

    private sealed class Alone : Twin
    {
        public int Count { get; set; }

        public string Name { get; set; } = "";
    }

    /// <summary>
    /// It has fields and no properties, so its members are seen only by options that set
    /// IncludeFields.
    /// </summary>
    private sealed class Outer
    {
        public Inner[] Items = [];
        public Dictionary<Key, Leaf> ByKey = [];
        public Action Callback = () => { };
    }

    private sealed record Inner(Leaf? Leaf, string Name = "");

    private sealed record Leaf(int Count);

    private enum Key { One }

    /// <summary>Converts nothing, and notes each type that a shape is worked out for.</summary>
    private sealed class TypesAsked : JsonConverterFactory
    {
        public List<Type> Types { get; } = [];

        public override bool CanConvert(Type typeToConvert)
        {
            // Noted before the refusal, which sends the serializer on to its own converters.
            Types.Add(typeToConvert);
            return false;
        }

        public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) => null;
    }
}
