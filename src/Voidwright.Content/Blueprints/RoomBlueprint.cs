namespace Voidwright.Content;

/// <summary>A finished room with its top left cell and its AI list. One that fires charges starts full.</summary>
public sealed record RoomBlueprint(RoomRow Design, int Column, int Row, IReadOnlyList<Command> Commands)
{
    public bool Covers(int column, int row) =>
        column >= Column && column < Column + Design.Columns && row >= Row && row < Row + Design.Rows;
}
