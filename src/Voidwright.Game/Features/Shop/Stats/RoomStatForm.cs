namespace Voidwright.Game;

/// <summary>The screens that show a room's stats, which differ a little in their titles, decimals and bars.</summary>
public enum RoomStatForm
{
    Popup,
    Build,
    Upgrade,
    Menu,
}
