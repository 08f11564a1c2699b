/*
 * Turns each catalogue in the content folder's GameData into its packed form, after checking that
 * it parses with the options the game uses. An engine is set up first with just enough of a host
 * to run without a window. The exit code is 0 when all are packed, 1 at the first catalogue that
 * isn't valid JSON, and 2 for wrong arguments or a missing folder.
 */
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Orbtrail;
using Orbtrail.Engine;
using SkiaSharp;
using Vessa.IO;
using Vessa.Security;

// Packs each GameData/NAME.json of a content folder into the read-only data file that the game reads.
const string Catalogues = "GameData";

// The default is relative to the working directory, hence the usage text's repository root.
var content = Path.GetFullPath(args is [var folder] ? folder : "content");
if (args.Length > 1 || !Directory.Exists(Path.Combine(content, Catalogues)))
{
    Console.Error.WriteLine("Usage, from the repository's root: dotnet run --project tools/packer [CONTENT-FOLDER]");
    return 2;
}

using var engine = OrbtrailGame.CreateEngine(new EngineHost
{
    ContentDirectory = content,
    DataDirectory = Path.GetTempPath(),
    Settings = new ConfigurationBuilder().AddJsonFile(Path.Combine(content, "settings.json")).Build(),
    Device = new NoDevice(),
    Network = new SocketsHttpHandler(),
    WriteLog = entry => Console.Error.WriteLine(entry),
    Version = OrbtrailGame.Version,
    Seed = Random.Shared.Next(),
});

foreach (var source in Directory.GetFiles(Path.Combine(content, Catalogues), "*.json"))
{
    var path = $"{Catalogues}/{Path.GetFileName(source)}";
    var text = File.ReadAllText(source);
    try
    {
        // The result is dropped, since only a failure to parse matters. Catalogues saved before
        // the bad one stay saved.
        JsonSerializer.Deserialize<JsonElement>(text, Resources.JsonOptions);
    }
    catch (JsonException failure)
    {
        Console.Error.WriteLine($"{path}: {failure.Message}");
        return 1;
    }

    // The private key's XML holds its public half.
    var packed = ReadOnlyDataFile.Pack(text, Guid.NewGuid().ToString("N"), ReadOnlySecurityKey.DECRYPT_KEY);
    EncryptedFile.Save(packed, path, PathType.RESOURCES);
    Console.WriteLine($"Packed {path}");
}

return 0;

/// <summary>
/// Answers for a machine nobody is playing on: offline, opening no links and ignoring text fields.
/// </summary>
internal sealed class NoDevice : IDevice
{
    public bool HasNetwork => false;

    public string Clipboard { get; set; } = "";

    public Task<bool> OpenUrl(string url) => Task.FromResult(false);

    public void SetTextEntry(SKRect? field)
    {
    }
}
