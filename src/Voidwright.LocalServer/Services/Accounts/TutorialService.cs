namespace Voidwright.LocalServer;

/// <summary>Keeps how far a captain has come in the tutorial, and which tips have been seen.</summary>
internal static class TutorialService
{
    private const int LastStep = 71;

    [Operation("/UserService/SetTutorialStatus")]
    private static Reply SetTutorialStatus(Call call)
    {
        call.Captain.TutorialStatus = call.Count("tutorialStatus", 0, LastStep);
        return new();
    }

    [Operation("/UserService/SetTipStatus")]
    private static Reply SetTipStatus(Call call)
    {
        call.Captain.TipStatus = call.Long("tipStatus");
        return new();
    }
}
