namespace Voidwright.Game;

/// <summary>The order in which what belongs to the crew is drawn within its sorting layer.</summary>
public static class CrewDrawOrder
{
    public const int Halo = -2;
    public const int Accessory = -1;
    public const int Figure = 0;
    public const int Pet = 1;
    public const int Effect = 2;

    // The bar, on the layer of the texts, where no room's frame covers it. Each kind of piece is drawn in one go.
    public const int BarFrame = 10;
    public const int BarBackground = 11;
    public const int BarFill = 12;
    public const int LevelFrame = 13;
    public const int BarText = 14;
    public const int Badge = 15;
    public const int Notification = 16;
    public const int Bubble = 20;
}
