/*
 * Delegates expression evaluation to Unbuilt.Reached; ship, user and text may be null.
 */
namespace Voidwright.Game;

public static partial class ExpressionHelper
{
    public static bool EvaluateExpression(VWShip? ship, VWUser? user, string? text) => Unbuilt.Reached<bool>();
}
