namespace Voidwright.Game;

/// <summary>The depths at which things pass behind the player's ship.</summary>
public enum BackgroundLayer
{
    Far,
    Medium,
    Close,
}
