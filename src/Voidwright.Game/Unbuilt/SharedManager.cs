namespace Voidwright.Game;

public partial class SharedManager
{
    public static string GetAbilityDescriptionString(SpecialAbilityType ability, bool adventure, double abilityStat) =>
        Unbuilt.Reached<string>();
}
