namespace Voidwright.Game;

/// <summary>The kind of a season, of which there is one so far.</summary>
public enum SeasonType
{
    None,
}
