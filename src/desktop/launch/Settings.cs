using Microsoft.Extensions.Configuration;

namespace Orbtrail.Desktop;

/// <summary>The chain of settings: the shipped file, then the data folder's, then the environment. The later one wins.</summary>
public static class Settings
{
    public const string FileName = "settings.json";

    /// <summary>ORBTRAIL_SECTION__NAME overrides the setting "section:name".</summary>
    private const string VariablePrefix = "ORBTRAIL_";

    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public static IConfiguration Load(string dataDirectory)
    {
        var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        Overlay(values, Shipped());
        Overlay(values, OfDataFolder(dataDirectory));
        Overlay(values, OfEnvironment());
        return new ConfigurationBuilder().AddInMemoryCollection(values).Build();
    }

    /// <summary>
    /// What the data folder's file and the environment set that is no setting at all, such as a misspelt name. The game goes on
    /// without it, so that a file or a variable meant for another version stops nothing, but says so.
    /// </summary>
    public static IEnumerable<string> Unknown(string dataDirectory)
    {
        var known = Shipped().AsEnumerable()
            .Select(setting => setting.Key).ToHashSet(StringComparer.OrdinalIgnoreCase);
        string file = Path.Combine(dataDirectory, FileName);
        foreach (var name in UnknownNames(OfDataFolder(dataDirectory), known))
            yield return $"The settings file {file} sets \"{name}\", which is no setting, and is ignored.";
        foreach (var name in UnknownNames(OfEnvironment(), known))
        {
            string variable = VariablePrefix + name.Replace(":", "__", StringComparison.Ordinal);
            yield return $"The environment variable {variable} is no setting, and is ignored.";
        }
    }

    /// <summary>Whether the data folder's file or the environment gives the setting, and not only the shipped file.</summary>
    public static bool IsGiven(string dataDirectory, string key) =>
        OfDataFolder(dataDirectory)[key] != null
        || OfEnvironment()[key] != null;

    private static IConfiguration Shipped() => Read(Path.Combine(ContentDirectory, FileName), optional: false);

    private static IConfiguration OfDataFolder(string dataDirectory) =>
        Read(Path.Combine(dataDirectory, FileName), optional: true);

    private static IConfiguration OfEnvironment() => new ConfigurationBuilder().AddEnvironmentVariables(VariablePrefix).Build();

    /// <summary>The same settings with one value replaced.</summary>
    public static IConfiguration With(this IConfiguration settings, string key, string value) =>
        new ConfigurationBuilder().AddValuesOf(settings).AddInMemoryCollection([new(key, value)]).Build();

    // Copied, because a chained configuration takes an empty text for a missing setting.
    private static IConfigurationBuilder AddValuesOf(this IConfigurationBuilder builder, IConfiguration source) =>
        builder.AddInMemoryCollection(source.AsEnumerable());

    // A list is given whole, as it was written: the entries of an earlier one that a shorter one has no place for would otherwise
    // stay, and an empty one would change nothing.
    private static void Overlay(Dictionary<string, string?> values, IConfiguration layer)
    {
        foreach (string list in Lists(layer))
        {
            foreach (string entry in values.Keys.Where(key => IsEntryOf(key, list)).ToList())
                values.Remove(entry);
        }

        foreach (var (key, value) in layer.AsEnumerable())
        {
            if (value != null)
                values[key] = value;
        }
    }

    private static IEnumerable<string> Lists(IConfiguration layer) =>
        layer.AsEnumerable().SelectMany(setting => IsEmpty(setting, layer) ? [setting.Key] : ListsAbove(setting.Key))
            .Distinct(StringComparer.OrdinalIgnoreCase);

    // An empty list is written as an empty text.
    private static bool IsEmpty(KeyValuePair<string, string?> setting, IConfiguration layer) =>
        string.IsNullOrEmpty(setting.Value) && !layer.GetSection(setting.Key).GetChildren().Any();

    // "a:2:b:0" is an entry of the lists "a" and "a:2:b".
    private static IEnumerable<string> ListsAbove(string key)
    {
        var steps = key.Split(ConfigurationPath.KeyDelimiter);
        for (var step = 1; step < steps.Length; step++)
        {
            if (int.TryParse(steps[step], out _))
                yield return string.Join(ConfigurationPath.KeyDelimiter, steps[..step]);
        }
    }

    private static bool IsEntryOf(string key, string list) =>
        key.Length > list.Length + 1 && key.StartsWith(list + ConfigurationPath.KeyDelimiter, StringComparison.OrdinalIgnoreCase)
        && int.TryParse(key[(list.Length + 1)..].Split(ConfigurationPath.KeyDelimiter)[0], out _);

    // Only values count: a section of its own is named by each of them. A list may be longer than the shipped one.
    private static IEnumerable<string> UnknownNames(IConfiguration given, HashSet<string> known) =>
        from setting in given.AsEnumerable()
        where setting.Value != null && !known.Contains(setting.Key) && !IsListEntry(setting.Key, known)
        orderby setting.Key
        select setting.Key;

    private static bool IsListEntry(string name, HashSet<string> known) =>
        name.LastIndexOf(':') is > 0 and var end && int.TryParse(name[(end + 1)..], out _) && known.Contains(name[..end] + ":0");

    private static IConfiguration Read(string file, bool optional)
    {
        try
        {
            return new ConfigurationBuilder().AddJsonFile(file, optional).Build();
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var remedy = optional ? "Correct it, or remove it to play with the defaults." : "Install the game again.";
            throw new LaunchException(
                $"The settings file {file} is damaged or unreadable, and was left as it is. {remedy} " +
                $"({failure.GetBaseException().Message})",
                failure);
        }
    }
}
