/*
 * Translate returns its key unchanged, so "Cancel" comes back as "Cancel".
 */
namespace Voidwright.Game;

public static partial class LocalizationStringExtension
{
    public static string Translate(this string key) => key;
}
