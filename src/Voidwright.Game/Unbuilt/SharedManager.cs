namespace Voidwright.Game;

public partial class SharedManager
{
    public static DateTime CurrentTime(bool checkBattleTime = false) => Unbuilt.Reached<DateTime>();

    public static VWResourceGroup[] ParseRewardStrings(string? text, bool includeZero = false) => [];

    public static string GetAbilityDescriptionString(SpecialAbilityType ability, bool adventure, double abilityStat) =>
        Unbuilt.Reached<string>();

    public static string? StripUnsupportedUnicodeChars(string? text) => text;
}
