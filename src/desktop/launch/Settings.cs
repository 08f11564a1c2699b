using Microsoft.Extensions.Configuration;

namespace Orbtrail.Desktop;

/// <summary>The chain of settings: the shipped file, then the data folder's, then the environment. The later one wins.</summary>
public static class Settings
{
    public const string FileName = "settings.json";

    /// <summary>ORBTRAIL_SECTION__NAME overrides the setting "section:name".</summary>
    private const string VariablePrefix = "ORBTRAIL_";

    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public static IConfiguration Load(string dataDirectory) => new ConfigurationBuilder()
        .AddValuesOf(Read(Path.Combine(ContentDirectory, FileName), optional: false))
        .AddValuesOf(Read(Path.Combine(dataDirectory, FileName), optional: true))
        .AddEnvironmentVariables(VariablePrefix)
        .Build();

    /// <summary>The same settings with one value replaced.</summary>
    public static IConfiguration With(this IConfiguration settings, string key, string value) =>
        new ConfigurationBuilder().AddValuesOf(settings).AddInMemoryCollection([new(key, value)]).Build();

    // Copied, because a chained configuration takes an empty text for a missing setting.
    private static IConfigurationBuilder AddValuesOf(this IConfigurationBuilder builder, IConfiguration source) =>
        builder.AddInMemoryCollection(source.AsEnumerable());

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
