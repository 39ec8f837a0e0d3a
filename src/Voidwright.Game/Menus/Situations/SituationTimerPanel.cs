/*
 * Keeps one countdown button for each active situation that SituationManager reports. Enabling the
 * strip subscribes it to updates and either builds it from nothing or reconciles it with the
 * current list; later updates only reconcile, and disabling unsubscribes. The dictionary ties each
 * situation id to its button's object, which lets an update drop, refresh or add buttons singly.
 */
namespace Voidwright.Game;

/// <summary>The HUD's strip of the situations that run for the player: one timer button to each.</summary>
public sealed class SituationTimerPanel : Component
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The button of each situation, by the situation's id.</summary>
    public readonly Dictionary<int, SceneObject> situationTimers = [];

    /// <summary>Whether showing the strip again only updates it rather than building it anew.</summary>
    public bool situationsInitialized;

    private Template<SituationTimerButton> situationTimerTemplate = null!;

    public void InitializeSituationTimers()
    {
        SharedManager.DestroyAllChildObjects(Transform);
        situationTimers.Clear();
        foreach (var situation in SituationManager.Instance.GetActiveSituations())
            Add(situation);
        RunRoutine(SharedManager.FadePanelRoutine(SceneObject, 1, FadeSeconds));
    }

    public void UpdateSituationTimers()
    {
        var active = SituationManager.Instance.GetActiveSituations();
        // ToList settles the ended ids before the loop starts removing entries from the dictionary
        // being queried.
        foreach (var ended in situationTimers.Keys.Where(id => !active.Exists(s => s.SituationId == id)).ToList())
        {
            situationTimers[ended].Destroy();
            situationTimers.Remove(ended);
        }
        foreach (var situation in active)
        {
            // A button destroys itself at its end date while its entry stays here, so a listed
            // button may be gone; if its situation is still active, a new one is made.
            if (situationTimers.TryGetValue(situation.SituationId, out var button) && button.Exists())
                button.RequireComponent<SituationTimerButton>().SetSituationTimer(situation);
            else
                Add(situation);
        }
    }

    public void SituationUpdated() => UpdateSituationTimers();

    protected override void OnCreated() => situationTimerTemplate = Templates.Of<SituationTimerButton>();

    protected override void OnEnabled()
    {
        SituationManager.situationUpdatedDelegate += SituationUpdated;
        if (situationsInitialized)
            UpdateSituationTimers();
        else
            InitializeSituationTimers();
    }

    protected override void OnDisabled() => SituationManager.situationUpdatedDelegate -= SituationUpdated;

    private void Add(Situation situation)
    {
        var button = situationTimerTemplate.Create(Transform);
        button.SetSituationTimer(situation);
        // The indexer overwrites the entry of a button that is gone, where Dictionary.Add would
        // throw on the repeated id.
        situationTimers[situation.SituationId] = button.SceneObject;
    }
}
