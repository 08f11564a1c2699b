/*
 * Describes the command line to System.CommandLine, parses the arguments and runs the chosen
 * action, whose exit code Run returns. The root command plays the game and serve runs the back end
 * alone; both hand over to Launcher. The validators and the address parser record their errors on
 * the parse result, so a bad value is reported as wrong usage and nothing is launched.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace Orbtrail.Desktop;

/// <summary>The executable's commands and options.</summary>
internal static class CommandLine
{
    private const int BadUsage = 2;

    public static int Run(string[] args)
    {
        var parsed = Describe().Parse(args);
        // With the library's handler off, an exception from an action leaves Run and reaches its
        // caller, instead of being printed here and turned into an exit code.
        var exitCode = parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        // The scenes follow only the root command's help; for "serve --help" the command is serve,
        // which has no scene to choose.
        if (parsed is { Action: HelpAction, CommandResult.Command: RootCommand })
            Console.WriteLine($"Scenes:\n  {string.Join("\n  ", OrbtrailGame.SceneNames(Settings.ContentDirectory).Order())}");
        // Errors in the arguments give 2 whatever Invoke returned, so that a script can tell them
        // from a failed run.
        return parsed.Errors.Count > 0 ? BadUsage : exitCode;
    }

    private static RootCommand Describe()
    {
        // Recursive makes the option valid after a subcommand too, as in "serve --data-dir DIR".
        var dataDirectory = new Option<DirectoryInfo>("--data-dir")
        {
            HelpName = "DIR",
            Description = "The folder for saved games, settings and logs.",
            DefaultValueFactory = _ => new DirectoryInfo(DataFolder.UsersOwn),
            Recursive = true,
        };
        var scene = new Option<string>("--scene")
        {
            HelpName = "NAME",
            Description = "Open this scene instead of the start-up scene.",
            Validators = { RequireKnownScene },
        };
        var server = new Option<Uri>("--server")
        {
            HelpName = "URL",
            Description = "Play against the back end at this address instead of starting one.",
            CustomParser = ParseServerAddress,
        };
        var urls = new Option<string>("--urls")
        {
            HelpName = "URL",
            Description = "Where to listen; separate several addresses with semicolons.",
            DefaultValueFactory = _ => LocalBackEnd.UsualAddress,
            Validators = { RequireAnAddress },
        };

        var serve = new Command("serve", "Run the back end alone, without a window.") { urls };
        serve.SetAction(given => Launcher.Serve(given.GetRequiredValue(dataDirectory).FullName, given.GetRequiredValue(urls)));

        var play = new RootCommand("Orbtrail, a lantern-lit chain shooter.") { dataDirectory, scene, server, serve };
        // Without --scene the value is null and the start scene takes its place. A missing
        // --server is passed on as null, which means that no address was given.
        play.SetAction(given => Launcher.Play(
            given.GetRequiredValue(dataDirectory).FullName,
            given.GetValue(scene) ?? OrbtrailGame.StartScene,
            given.GetValue(server)));
        return play;
    }

    private static void RequireKnownScene(OptionResult given)
    {
        var scenes = OrbtrailGame.SceneNames(Settings.ContentDirectory);
        // The pattern matches exactly one value; any other number is left to the library's own
        // check.
        if (given.Tokens is [{ Value: var name }] && !scenes.Contains(name))
            given.AddError($"There is no scene \"{name}\". The scenes are: {string.Join(", ", scenes)}.");
    }

    // An empty one, as from a variable left unset in a script, would otherwise serve on whatever port is free.
    private static void RequireAnAddress(OptionResult given)
    {
        // A default value has no token and isn't checked. Only a text with nothing between its
        // semicolons, such as " ; ", is refused; a blank entry beside a real one passes, since
        // LocalBackEnd.Serve drops it.
        if (given.Tokens is [{ Value: var urls }] && urls.Split(';').All(string.IsNullOrWhiteSpace))
            given.AddError($"--urls names no address to listen on, such as {LocalBackEnd.UsualAddress}.");
    }

    private static Uri? ParseServerAddress(ArgumentResult given)
    {
        var text = given.Tokens[0].Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && LinkPolicy.IsWeb(address))
            return address;

        // The error is what makes the parse fail. The null by itself would look the same as
        // leaving --server out.
        given.AddError($"\"{text}\" is not an http or https address such as {LocalBackEnd.UsualAddress}.");
        return null;
    }
}
