namespace Voidwright.Game;

public partial class SharedManager
{
    public static string GetAbilityDescriptionString(SpecialAbilityType ability, bool adventure, double abilityStat) =>
        Unbuilt.Reached<string>();

    public static Color ConvertStringToColor(string text) => Unbuilt.Reached<Color>();

    public static string GetNameForCurrencyTypeAndId(CurrencyType type, int id) => Unbuilt.Reached<string>();
}
