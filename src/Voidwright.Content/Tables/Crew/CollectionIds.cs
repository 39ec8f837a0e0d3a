namespace Voidwright.Content;

/// <summary>The ids of the crew collections.</summary>
public static class CollectionIds
{
    public const int NightShift = 1;
    public const int Sawbones = 2;
    public const int DoorKickers = 3;
    public const int Menagerie = 4;

    // The intro pairs these three, in this order, with the three starter ships.
    public const int Freebooters = 6;
    public const int Lamplighters = 7;
    public const int Gardeners = 8;

    public static int Of(Faction faction) => Freebooters + (int)faction - 1;
}
