namespace Voidwright.Game;

/// <summary>The text in which the commands that a player gave by hand are uploaded and stored with a battle.</summary>
public static class ManualCommandLog
{
    public static string Write(IEnumerable<VWCommand> commands) =>
        Wrap(commands.Select(command => command.Description));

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

    /// <summary>Reads a log's commands one by one. Their actors are found among the running battle's objects.</summary>
    public static IEnumerable<VWCommand> Read(string? log)
    {
        if (string.IsNullOrEmpty(log))
            yield break;
        foreach (var command in RecordXml.ReadEach<VWCommand>(log, "Command"))
        {
            command.manual = true;
            yield return command;
        }
    }

    private static string Wrap(IEnumerable<string> elements) =>
        "<UserCommands><Commands>" + string.Concat(elements) + "</Commands></UserCommands>";
}
