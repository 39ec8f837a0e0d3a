namespace Voidwright.Game;

/// <summary>The most gas or minerals that a ship of each level may list on the market.</summary>
public enum SaleGasMineralCap
{
    Level1 = 0,
    Level2 = 0,
    Level3 = 6250,
    Level4 = 41250,
    Level5 = 187500,
    Level6 = 375000,
    Level7 = 750000,
    Level8 = 937500,
    Level9 = 1875000,
    Level10 = 2500000,
    Level11 = 3000000,
    Level12 = 3000000,
    Level13 = 3000000,
    Level14 = 3000000,
}
