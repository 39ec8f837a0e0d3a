namespace Voidwright.Game;

/// <summary>The scenes for which a background may be picked at random.</summary>
public enum BackgroundType
{
    Main = 0,
    Battle = 1,
    Both = 2,
    Special = 3,
}
