/*
 * Creates typed objects from JSON text, giving null for any input.
 */
namespace Voidwright.Game;

public partial class VWJsonObject
{
    public static T? Create<T>(string? jsonString)
        where T : VWJsonObject, new() => Unbuilt.Reached<T?>();
}
