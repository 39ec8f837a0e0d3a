namespace Voidwright.Content;

/// <summary>Who may fly a hull.</summary>
public enum ShipType
{
    None,
    Player,
    Alliance,
    Both,
    Template,
}
