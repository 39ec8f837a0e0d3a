/*
 * Matches the arguments to a command, runs it on a draft made afresh from the sources, and returns
 * the exit code. That is 0 for success, 1 for a breached rule or a mistake in the content, and 2
 * for arguments that match no command, which print the usage. Other exceptions are not caught
 * here.
 */
namespace Voidwright.Content;

/// <summary>The pack builder's command line.</summary>
internal static class PackProgram
{
    private const string Usage = """
        build PACK_FOLDER SOUND_CACHE   checks the sources and writes the pack
              [--stand-ins]             makes up what rows name and no source makes, instead of failing
        sheets [SUBJECT [ZOOM]]         writes contact sheets to artifacts/sheets, of the subjects whose name holds SUBJECT
        missing                         lists what rows name and no source makes, with the size it must have
        """;

    private static int Main(string[] args)
    {
        try
        {
            // A zoom must be a whole number above zero; "sheets hull 0" matches no command and
            // prints the usage.
            return args switch
            {
                ["build", var folder, var soundCache] => Build(Draft.FromSources(), folder, soundCache),
                ["build", var folder, var soundCache, "--stand-ins"] => Build(
                    StandIns.AddTo(Draft.FromSources()),
                    folder,
                    soundCache
                ),
                ["sheets"] => WriteSheets("", null),
                ["sheets", var subject] => WriteSheets(subject, null),
                ["sheets", var subject, var text] when int.TryParse(text, out var zoom) && zoom > 0 => WriteSheets(
                    subject,
                    zoom
                ),
                ["missing"] => Print(
                    Draft.FromSources().Missing().Select(use => use.ToString()).Order(StringComparer.Ordinal)
                ),
                _ => Print([Usage], exitCode: 2),
            };
        }
        catch (Exception exception) when (exception.GetBaseException() is ContentException mistake)
        {
            // The mistake may come wrapped, as when parallel drawing throws an AggregateException,
            // so the filter looks at the base exception and its own trace and message are printed.
            Console.WriteLine(mistake.StackTrace);
            return Fail([mistake.Message]);
        }
    }

    private static int Build(Draft draft, string folder, string soundCache)
    {
        // A single breach stops the build before anything in the pack folder changes.
        if (PackBuilder.Check(draft) is [_, ..] breaches)
            return Fail(breaches);
        new PackBuilder(soundCache).Write(draft, folder);
        return 0;
    }

    /// <summary>
    /// Every name contains the empty string, so no subject means all sheets.
    /// </summary>
    private static int WriteSheets(string subject, int? zoom) =>
        Print(
            Draft
                .FromSources()
                .Sheets.Where(sheet => sheet.Name.Contains(subject, StringComparison.OrdinalIgnoreCase))
                .SelectMany(sheet => ContactSheets.Write(sheet, Path.GetFullPath("artifacts/sheets"), zoom))
        );

    // In the form that the build tool shows as its own errors.
    private static int Fail(IEnumerable<string> messages) =>
        Print(messages.Select(message => $"Pack : error PACK1: {message}"), exitCode: 1);

    private static int Print(IEnumerable<string> lines, int exitCode = 0)
    {
        // The lines may be lazy: for contact sheets, this loop is what draws and saves each page,
        // just before its path is printed.
        foreach (var line in lines)
            Console.WriteLine(line);
        return exitCode;
    }
}
