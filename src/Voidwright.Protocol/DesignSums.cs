namespace Voidwright.Protocol;

/// <summary>Three sums over the tables that decide a battle, with which its result is signed.</summary>
public sealed class DesignSums
{
    private int missiles;
    private int crew;
    private int rooms;

    public void AddMissile(double systemDamage, double hullDamage, double characterDamage, int empLength) =>
        missiles += Hundredths(systemDamage) + Hundredths(hullDamage) + Hundredths(characterDamage) + empLength;

    /// <param name="stats">The first and final value of every stat but hit points, and the ability's first value.</param>
    /// <param name="wholeValues">The first and final hit points and the ability's final value, added up.</param>
    public void AddCrew(ReadOnlySpan<double> stats, int wholeValues)
    {
        foreach (var stat in stats)
            crew += Hundredths(stat);
        crew += wholeValues;
    }

    public void AddRoom(int reloadTime, int defenceBonus) => rooms += reloadTime + defenceBonus;

    public string Sign(
        GameSettings settings,
        int battleId,
        int attackingShipId,
        int defendingShipId,
        string? accessToken,
        int shipHp,
        int endFrame
    ) =>
        Checksums.OfFields(
            settings,
            missiles,
            crew,
            rooms,
            battleId,
            attackingShipId,
            defendingShipId,
            accessToken,
            shipHp,
            endFrame
        );

    private static int Hundredths(double value)
    {
        var floor = Math.Floor(value * 100);
        return (int)(value * 100 > floor + 0.49999 ? floor + 1 : floor);
    }
}
