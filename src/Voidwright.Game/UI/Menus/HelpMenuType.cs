namespace Voidwright.Game;

/// <summary>The menus that have a help page.</summary>
public enum HelpMenuType
{
    None,
    RoomMenu,
    CharacterMenu,
    LeagueMenu,
}
