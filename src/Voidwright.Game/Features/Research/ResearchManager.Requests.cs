using Voidwright.Protocol;

namespace Voidwright.Game;

// The research service. No request says that a research has run its time: each end sees that by its own clock.
public sealed partial class ResearchManager
{
    private const string ListHeader = "ListAllResearches";
    private const string ListElement = "Researches";
    private const string ListRequestName = "ResearchManager:ListAllResearches";

    /// <summary>
    /// Replaces the held researches by the reply's. They are forgotten as soon as a reply arrives, so that one that
    /// refuses or cannot be read leaves none; a failed transfer keeps them.
    /// </summary>
    public void DownloadResearches(VWRDownloadCompletionHandler? del) =>
        Get(ListRequestName, "/ResearchService/ListAllResearches")
            .WithToken()
            .WithDate()
            .FailureText(request => request.error ?? "")
            .OnArrival(ClearData)
            .ApplyEvenWhenRefused(reply => reply.Records<VWResearch>("Research").ForEach(AddObjectToResearchDict))
            .Send(reply => del?.Report(reply, ListHeader, ListHeader, ListRequestName));

    public void LoadResearches(VWRDownloadCompletionHandler? del) => ReadResearches(del);

    /// <summary>Merges the cached list into the held researches.</summary>
    public void ReadResearches(VWRDownloadCompletionHandler? del) =>
        LoadXML(ListElement, file => ReadXML(del, file ?? new(), ListHeader, ListElement, ParseResearches, false));

    public void StartResearch(
        int researchDesignId,
        DateTime researchStartDate,
        Action<VWServerMessage?, VWResearch?>? endAction
    ) => AddResearch(researchDesignId, Checksums.WireText(researchStartDate), endAction);

    public void AddResearch(
        int researchDesignId,
        string researchStartDate,
        Action<VWServerMessage?, VWResearch?>? endAction
    )
    {
        VWResearch? started = null;
        Post("ResearchManager:AddResearch", "/ResearchService/AddResearch")
            .With("researchDesignId", researchDesignId)
            .With("researchStartDate", researchStartDate)
            .WithToken()
            .OnXml("Research", xml => started = ParseResearch(xml))
            .Send(reply => endAction?.Invoke(reply.Error, started));
    }

    /// <summary>Finishes a research for Glint. The balance is taken from the reply.</summary>
    public void RushResearch(int researchId, VWRTypedActionCompletionHandler<VWServerMessage>? endAction) =>
        SendRush(
            Post("ResearchManager:RushResearch", "/ResearchService/SpeedUpResearchUsingCredits")
                .With("researchId", researchId)
                .WithToken()
                .On<VWUser>("User", returned => UserManager.Instance.user.Credits = returned.Credits),
            endAction
        );

    public void RushResearchBoostGauge(int researchId, VWRTypedActionCompletionHandler<VWServerMessage>? endAction)
    {
        // One date text serves both: the form has it before the token, the path after it.
        var call = Post(
                "ResearchManager:SpeedUpResearchUsingBoostGauge",
                "/ResearchService/SpeedUpResearchUsingBoostGauge"
            )
            .With("researchId", researchId);
        call.InForm("clientDateTime", call.ClientDate)
            .WithToken()
            .InQuery("clientDateTime", call.ClientDate)
            .On<VWUser>("User", UserManager.Instance.TakeBoostGauge);
        SendRush(call, endAction);
    }

    private void SendRush(ServerCall call, VWRTypedActionCompletionHandler<VWServerMessage>? endAction) =>
        call.On<VWMainItem>("Item", item => ShipManager.Instance.PlayerShip?.AddItemToShip(item))
            .On<VWResearch>("Research", AddObjectToResearchDict)
            .SendAndReport(endAction);
}
