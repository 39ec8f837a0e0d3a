/*
 * Gives names to key texts that ActionTypeDesign.ActionTypeKey can hold. That property is a plain
 * string with no enum check, so a constant that differs from the data by one letter simply fails
 * to match, without an error.
 */
namespace Voidwright.Game;

/// <summary>The action keys that the battle gives a behaviour of their own.</summary>
public static class ActionTypeKeys
{
    public const string KeepCurrentPower = "KeepCurrentPower";
    public const string SkipSetPower = "SkipSetPower";
    public const string SkipSetTarget = "SkipSetTarget";
    public const string SkipSetItem = "SkipSetItem";
    public const string SkipSpecialPower = "SkipSpecialPower";
    public const string SetNoTarget = "SetNoTarget";
    public const string TargetConditionRoom = "TargetConditionRoom";
    public const string TargetCurrentTarget = "TargetCurrentTarget";
    public const string TargetAnotherTarget = "TargetAnotherTarget";
}
