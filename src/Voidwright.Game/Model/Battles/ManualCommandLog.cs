using System.Xml;

namespace Voidwright.Game;

/// <summary>The text in which the commands that a player gave by hand are uploaded and stored with a battle.</summary>
public static class ManualCommandLog
{
    /// <summary>
    /// The element, after the commands, for a revive that was offered to the attacker and not taken: the ship went
    /// down while the question stood, and was destroyed once it was answered no, or the battle ended on the other
    /// ship first. Readers of the commands pass over it, as they pass over any element that is not a command.
    /// </summary>
    public const string DeclinedRevive = "ReviveDeclined";

    /// <summary>
    /// The element, after the commands, for what the battle's rules saw from a frame on of what the client holds
    /// besides the battle: whether the tutorial ran and at which step, and the kamikaze crafts' switch. Readers of the
    /// commands pass over it too.
    /// </summary>
    public const string Circumstances = "Circumstances";

    /// <param name="declinedRevives">The frames in which the attacker went down and declined a revive.</param>
    /// <param name="circumstances">What the rules saw, from the frame of each on.</param>
    public static string Write(
        IEnumerable<VWCommand> commands,
        IEnumerable<int>? declinedRevives = null,
        IEnumerable<BattleCircumstances>? circumstances = null
    ) =>
        Wrap(
            commands.Select(command => command.Description),
            (circumstances ?? [])
                .Select(CircumstancesElement)
                .Concat((declinedRevives ?? []).Select(DeclinedReviveElement))
        );

    /// <summary>Writes the log of a ground battle, which only names the crew who took part.</summary>
    public static string WriteCrewSelection(IEnumerable<int> characterIds) =>
        Wrap(
            characterIds.Select(
                (id, index) =>
                    new VWCommand
                    {
                        Index = index,
                        CommandType = BattleCommandType.SelectCharacter,
                        CharacterId = id,
                    }.WriteElement()
            )
        );

    /// <summary>
    /// Reads a log's commands one by one. Their actors are found among the running battle's objects. A command whose
    /// values do not read, such as a frame that is no number, is lost on its own: the commands around it are read.
    /// </summary>
    public static IEnumerable<VWCommand> Read(string? log)
    {
        if (string.IsNullOrEmpty(log))
            yield break;
        using var reader = RecordXml.OpenReader(log);
        while (!reader.EOF)
        {
            if (reader is not { NodeType: XmlNodeType.Element, Name: "Command" })
                reader.Read();
            else if (ReadCommand(reader.ReadOuterXml()) is { } command)
            {
                command.manual = true;
                yield return command;
            }
        }
    }

    private static VWCommand? ReadCommand(string element)
    {
        try
        {
            return RecordXml.Read<VWCommand>(element);
        }
        // The serializer wraps whatever a value's conversion throws in this.
        catch (InvalidOperationException exception)
        {
            Log.Warning($"A command of a battle's log could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>The frames of the revives that the log tells were declined. A log from before they were told has none.</summary>
    public static List<int> ReadDeclinedRevives(string? log)
    {
        List<int> frames = [];
        if (string.IsNullOrEmpty(log))
            return frames;
        using var reader = RecordXml.OpenReader(log);
        while (reader.Read())
        {
            if (
                reader is { NodeType: XmlNodeType.Element, Name: DeclinedRevive }
                && int.TryParse(
                    reader.GetAttribute("Frame"),
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out var frame
                )
            )
                frames.Add(frame);
        }
        return frames;
    }

    /// <summary>
    /// What the log tells the battle's rules saw, in the order of its frames. A log from before that was told, and one
    /// of a battle whose rules saw nothing of it, has none; an element whose numbers do not read is passed over.
    /// </summary>
    public static List<BattleCircumstances> ReadCircumstances(string? log)
    {
        List<BattleCircumstances> seen = [];
        if (string.IsNullOrEmpty(log))
            return seen;
        using var reader = RecordXml.OpenReader(log);
        while (reader.Read())
        {
            if (
                reader is { NodeType: XmlNodeType.Element, Name: Circumstances }
                && Number(reader.GetAttribute("Frame")) is { } frame
                && bool.TryParse(reader.GetAttribute("KamikazeCraftEvasion"), out var evasion)
            )
            {
                var step = reader.GetAttribute("TutorialStep");
                if (step is null || Number(step) is not null)
                    seen.Add(new(frame, (TutorialStep?)Number(step), evasion));
            }
        }
        return [.. seen.OrderBy(circumstances => circumstances.Frame)];
    }

    private static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static string CircumstancesElement(BattleCircumstances seen)
    {
        var step = seen.Tutorial is { } running ? FormattableString.Invariant($" TutorialStep=\"{(int)running}\"") : "";
        var evasion = seen.KamikazeCraftEvasion ? "true" : "false";
        return FormattableString.Invariant(
            $"<{Circumstances} Frame=\"{seen.Frame}\"{step} KamikazeCraftEvasion=\"{evasion}\" />"
        );
    }

    private static string DeclinedReviveElement(int frame) => $"<{DeclinedRevive} Frame=\"{frame}\" />";

    private static string Wrap(IEnumerable<string> commands, IEnumerable<string>? after = null) =>
        "<UserCommands><Commands>"
        + string.Concat(commands)
        + "</Commands>"
        + string.Concat(after ?? [])
        + "</UserCommands>";
}
