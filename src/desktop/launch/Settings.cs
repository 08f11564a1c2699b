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
        .AddConfiguration(Read(Path.Combine(ContentDirectory, FileName), optional: false))
        .AddConfiguration(Read(Path.Combine(dataDirectory, FileName), optional: true))
        .AddEnvironmentVariables(VariablePrefix)
        .Build();

    /// <summary>The same settings with one value replaced.</summary>
    public static IConfiguration With(this IConfiguration settings, string key, string value) =>
        new ConfigurationBuilder().AddConfiguration(settings).AddInMemoryCollection([new(key, value)]).Build();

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
