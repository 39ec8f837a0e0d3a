namespace Voidwright.Protocol;

/// <summary>The codes by which the activity configuration turns a switch off. Any other text leaves it on.</summary>
public static class SwitchCodes
{
    public const string Production = "418207";
    public const string GiftCode = "653190";
    public const string MessengerGroup = "290745";
    public const string LaurelStore = "871362";
    public const string Forum = "504918";
    public const string Feedback = "137586";
    public const string ServiceAccount = "926431";
    public const string NoviceManual = "342079";
    public const string NoviceManualPopUp = "785624";
}
