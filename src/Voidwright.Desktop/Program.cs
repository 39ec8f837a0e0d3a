/*
 * Turns the command line into one call of Launcher.Run. Main declares the options and the link,
 * ties them to a command whose action gathers their values, then parses the arguments and invokes
 * the result. The validators run while parsing, so a value they refuse is reported as an error and
 * the launcher does not start. What the invocation returns becomes the exit code of the process.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Voidwright.Desktop;

/// <summary>The entry point: reads the command line and hands over to the launcher.</summary>
internal static class Program
{
    public const string Name = "Voidwright";

    [STAThread]
    private static int Main(string[] arguments)
    {
        Game.GameBoot.UseInvariantCulture();
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where saves, settings, caches and the log are kept.",
            HelpName = "folder",
            DefaultValueFactory = _ => DataFolder.DefaultFor(Name),
        };
        // Without a default, an absent --server reaches the launcher as null.
        var server = new Option<string>("--server")
        {
            Description = "Play on the server at this address, and start no local one.",
            HelpName = "url",
            Validators = { RequireWebAddress },
        };
        var link = new Argument<string?>("link")
        {
            Description = "A vwr:// link to follow once the game has loaded.",
            Arity = ArgumentArity.ZeroOrOne,
            Validators = { RequireGameLink },
        };

        var command = new Command(Name, "Command a starship: build it, crew it and take it into battle.")
        {
            dataFolder,
            server,
            link,
            new System.CommandLine.Help.HelpOption(),
        };
        // GetRequiredValue finds a folder even when --data-dir is left out, because the option has
        // a default factory.
        command.SetAction(given =>
            Launcher.Run(new(given.GetRequiredValue(dataFolder), given.GetValue(server), given.GetValue(link)))
        );
        return command.Parse(arguments).Invoke();
    }

    /// <summary>
    /// Judges the address only when exactly one value came; other counts are left to the parser's
    /// own check.
    /// </summary>
    private static void RequireWebAddress(OptionResult option)
    {
        if (option.Tokens is [var address] && !Launcher.IsWebAddress(address.Value))
            option.AddError("--server needs an address that starts with https:// or http://.");
    }

    // Without this, a mistyped option would be taken for a link.
    private static void RequireGameLink(ArgumentResult argument)
    {
        if (argument.Tokens is [var text] && !text.Value.StartsWith("vwr://", StringComparison.Ordinal))
            argument.AddError($"'{text.Value}' is neither an option nor a vwr:// link.");
    }
}
