using System.Text.RegularExpressions;

namespace Voidwright.Game;

/// <summary>Holds the situation designs and the situations that run for the player.</summary>
public sealed class SituationManager : DesignManager<SituationManager>
{
    private const string SituationsElement = "Situations";

    // A situation that is about to begin is already shown as running.
    private static readonly TimeSpan StartLead = TimeSpan.FromMinutes(2);

    private readonly OrderedDictionary<int, SituationDesign> situationDesigns = [];
    private readonly OrderedDictionary<int, Situation> situations = [];

    static SituationManager() =>
        Runtime.Resetting += () => (SituationDesignUpdatedDelegate, situationUpdatedDelegate) = (null, null);

    public SituationManager() => Own(DesignTables.SituationDesigns, ReadFromContainer);

    /// <summary>Raised, on a later frame, with the id of a design that arrived on its own.</summary>
    public static event Action<int>? SituationDesignUpdatedDelegate;

    /// <summary>Raised, on a later frame, after any of the player's situations arrived.</summary>
    public static event Action? situationUpdatedDelegate;

    public List<SituationDesign> SituationDesigns => [.. situationDesigns.Values];

    public List<Situation> Situations => [.. situations.Values];

    public SituationDesign? GetSituationDesignById(int situationDesignId) =>
        situationDesigns.GetValueOrDefault(situationDesignId);

    public List<Situation> GetActiveSituations()
    {
        var now = SharedManager.CurrentTime();
        return
        [
            .. situations.Values.Where(situation =>
                situation.EndDate > now && situation.FromDate < now + StartLead && situation.RemainingCount > 0
            ),
        ];
    }

    public void LoadSituationDesigns(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.SituationDesigns, handler);

    public void DownloadSituationDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.SituationDesigns, handler);

    public void ParseSituationDesigns(string xml) => ParseTable(DesignTables.SituationDesigns, xml);

    public void ParseSituationDesign(string xml) => Receive(ReadOrLog<SituationDesign>(xml));

    /// <summary>Reads a pushed design, whose text is escaped, on a worker, and merges it on the main thread.</summary>
    public void ParseSituationDesignAsync(string escapedXml) =>
        ThreadHelper.InvokeActionAsync(() =>
            Log.Guard(() =>
            {
                var design = VWObject.Deserialize<SituationDesign>(Regex.Unescape(escapedXml));
                ThreadHelper.SendToMainThread(() => Receive(design));
            })
        );

    public void ReadFromContainer(SituationDesignContainer container) =>
        container.situationDesigns.ForEach(UpdateSituationDesign);

    /// <summary>Merges in place, so that whoever holds the design sees its new values.</summary>
    public void UpdateSituationDesign(SituationDesign design)
    {
        if (!situationDesigns.TryAdd(design.SituationDesignId, design))
            situationDesigns[design.SituationDesignId].MapFrom(design);
    }

    /// <summary>Replaces all the player's situations by those that the server lists.</summary>
    public void DownloadSituations(VWRDownloadCompletionHandler? handler) =>
        Get("SituationManager:ListSituations", "/SituationService/ListSituations")
            .WithToken()
            .WithDate()
            .Apply(reply =>
            {
                var lists = reply.Records<SituationContainer>(SituationsElement);
                SaveXml(SituationsElement, reply.Text, editorOnly: false);
                situations.Clear();
                Receive(lists.SelectMany(list => list.situations));
            })
            .Send(reply => handler?.Report(reply, nameof(DownloadSituations), SituationsElement, SituationsElement));

    public void ParseSituations(string xml) => Receive(SituationContainer.LoadFromText(xml)?.situations ?? []);

    public void ParseSituation(string xml)
    {
        if (ReadOrLog<Situation>(xml) is { } situation)
            Receive([situation]);
    }

    public void UpdateSituation(Situation? situation)
    {
        if (situation != null && !situations.TryAdd(situation.SituationId, situation))
            situations[situation.SituationId].MapFrom(situation);
    }

    private static TRecord? ReadOrLog<TRecord>(string xml)
        where TRecord : class
    {
        TRecord? record = null;
        Log.Guard(() => record = VWObject.Deserialize<TRecord>(xml));
        return record;
    }

    private void Receive(SituationDesign? design)
    {
        if (design == null)
            return;

        UpdateSituationDesign(design);
        ThreadHelper.SendToMainThread(() => SituationDesignUpdatedDelegate?.Invoke(design.SituationDesignId));
    }

    private void Receive(IEnumerable<Situation> arrived)
    {
        foreach (var situation in arrived)
            UpdateSituation(situation);
        ThreadHelper.SendToMainThread(() => situationUpdatedDelegate?.Invoke());
    }
}
