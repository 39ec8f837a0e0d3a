namespace Voidwright.Game;

/// <summary>An order given during a battle, which takes effect at a fixed frame so that a replay can repeat it.</summary>
[XmlRoot("Command")]
public class VWCommand : VWObject
{
    /// <summary>The room, crew member or ship that carries the command out.</summary>
    [XmlIgnore]
    public GameEntity? actor;

    [XmlIgnore]
    public GameEntity? target;

    /// <summary>Given by hand or read from a log, and not by the AI.</summary>
    [XmlIgnore]
    public bool manual;

    private int roomId;
    private int characterId;
    private int targetRoomId;

    [XmlAttribute]
    public int Index { get; set; }

    [XmlIgnore]
    public BattleCommandType CommandType { get; set; }

    [XmlAttribute("CommandType")]
    public string BattleCommandTypeString
    {
        get => CommandType.ToString();
        set => CommandType = WireText.ReadEnum<BattleCommandType>(value);
    }

    [XmlAttribute]
    public int Frame { get; set; }

    /// <summary>The new power of a room; no other command has one.</summary>
    [XmlAttribute]
    public int Parameter { get; set; }

    [XmlAttribute]
    public int ItemDesignId { get; set; }

    /// <summary>Setting it makes the running battle's room of that id the actor.</summary>
    [XmlAttribute]
    public int RoomId
    {
        get => roomId;
        set
        {
            roomId = value;
            actor = FindRoom(value) ?? actor;
        }
    }

    /// <summary>Setting it makes the running battle's crew member of that id the actor.</summary>
    [XmlAttribute]
    public int CharacterId
    {
        get => characterId;
        set
        {
            characterId = value;
            actor = FindCharacter(value) ?? actor;
        }
    }

    /// <summary>Setting it makes the running battle's room of that id the target.</summary>
    [XmlAttribute]
    public int TargetRoomId
    {
        get => targetRoomId;
        set
        {
            targetRoomId = value;
            target = FindRoom(value) ?? target;
        }
    }

    /// <summary>The command's element in the log; empty without an actor, and for the AI switches.</summary>
    public string Description
    {
        get
        {
            // An actor whose object was destroyed since still gave the command, and still knows its record.
            if (actor is null)
                return "";
            roomId = (actor as RoomEntity)?.Room?.RoomId ?? 0;
            characterId = (actor as CharacterEntity)?.Character?.CharacterId ?? 0;
            targetRoomId = (target as RoomEntity)?.Room?.RoomId ?? 0;
            return WriteElement();
        }
    }

    private static BattleFrameController? RunningBattle => BattleController.Instance?.CurrentBattleFrameController;

    /// <summary>Writes the attributes that the command's type uses, in the order that the server expects.</summary>
    internal string WriteElement()
    {
        var frame = $"Frame=\"{Frame}\"";
        var room = $"RoomId=\"{RoomId}\"";
        var character = $"CharacterId=\"{CharacterId}\"";
        var item = $"ItemDesignId=\"{ItemDesignId}\"";
        var attributes = CommandType switch
        {
            BattleCommandType.SetPower => $"Parameter=\"{Parameter}\" {frame} {room}",
            BattleCommandType.SetTarget or BattleCommandType.UseSpecialPower =>
                $"{frame} {room} {character} TargetRoomId=\"{TargetRoomId}\"",
            BattleCommandType.SetItem => $"{frame} {room} {item}",
            BattleCommandType.Escape => frame,
            BattleCommandType.UseItem => $"{frame} {item} {room} {character}",
            BattleCommandType.SelectCharacter => $"{frame} {character}",
            _ => null,
        };
        return attributes == null ? "" : $"<Command Index=\"{Index}\" CommandType=\"{CommandType}\" {attributes} />";
    }

    private static RoomEntity? FindRoom(int id) =>
        RunningBattle?.roomObjects.OfType<RoomEntity>().FirstOrDefault(room => room.Room?.RoomId == id);

    private static CharacterEntity? FindCharacter(int id) =>
        RunningBattle
            ?.characterObjects.OfType<CharacterEntity>()
            .FirstOrDefault(member => member.Character?.CharacterId == id);
}
