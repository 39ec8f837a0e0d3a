/*
 * Adds text conversions to two enums as extension methods, delegating to Unbuilt.Reached.
 */
namespace Voidwright.Game;

public static partial class EnumExtensions
{
    public static string ToShortString(this EnhancementType type) => Unbuilt.Reached<string>();

    public static string ToNameString(this SpecialAbilityType type) => Unbuilt.Reached<string>();
}
