namespace Voidwright.Game;

/// <summary>
/// One page of the settings window. A page either acts the moment a control is used, or edits a working copy of its
/// settings that the window's Apply commits and its Discard throws away.
/// </summary>
public abstract class SerializableSettingTab : Component
{
    /// <summary>Told true after every edit of the working copy and false after a commit.</summary>
    public delegate void PendingChanges(bool pending);

    /// <summary>Objects of the desktop edition's own layout, which this edition hides.</summary>
    public readonly List<SceneObject> PcBuildSceneObjects = [];

    /// <summary>Controls that work only on the home ship.</summary>
    public readonly List<Control> MainSceneSceneObjects = [];

    /// <summary>The committed settings, each a boolean, an integer or a text.</summary>
    public OrderedDictionary<string, object> originalHashMap = [];

    /// <summary>The working copy that the page's controls edit.</summary>
    public OrderedDictionary<string, object> clonedHashMap = [];

    public PendingChanges? PendingChangesDelegate;

    /// <summary>The entries of the working copy that the committed settings do not hold, in the working copy's order.</summary>
    public List<(string Key, object Value)> CompareDifferences() =>
        [
            .. clonedHashMap
                .Where(entry =>
                    !originalHashMap.TryGetValue(entry.Key, out var committed) || !Equals(committed, entry.Value)
                )
                .Select(entry => (entry.Key, entry.Value)),
        ];

    public void SetBufferVariable(string key, object value)
    {
        clonedHashMap[key] = value;
        PendingChangesDelegate?.Invoke(true);
    }

    public void FlipBufferBool(string key)
    {
        clonedHashMap[key] = !(bool)clonedHashMap[key];
        PendingChangesDelegate?.Invoke(true);
    }

    public bool GetBufferBool(string key) => clonedHashMap.TryGetValue(key, out var value) && (bool)value;

    public int GetBufferInt(string key) => clonedHashMap.TryGetValue(key, out var value) ? (int)value : 0;

    public virtual void UpdateButtonStates()
    {
        var onHomeShip = MainSceneController.Instance.Exists();
        foreach (var control in MainSceneSceneObjects.Where(control => control.Exists()))
            control.Interactable = onHomeShip;
        foreach (var desktopOnly in PcBuildSceneObjects.Where(item => item.Exists()))
            desktopOnly.SetActive(false);
    }

    /// <summary>Rebuilds the working copy from the committed settings. Pages first rebuild those from the live settings.</summary>
    public virtual void OnHashMapInitialize()
    {
        clonedHashMap = new(originalHashMap);
        UpdateButtonStates();
    }

    /// <summary>Writes the committed settings where they take effect.</summary>
    public virtual void OnHashMapApply(OrderedDictionary<string, object> map) => PendingChangesDelegate?.Invoke(false);

    /// <summary>Shows a set of settings without committing it.</summary>
    public virtual void OnHashMapPreviewApply(OrderedDictionary<string, object> map) { }

    /// <summary>Keeps both maps in step with a setting that a control has just written at once, so that Apply keeps it.</summary>
    protected void Committed(string key, object value)
    {
        if (originalHashMap.ContainsKey(key))
            originalHashMap[key] = value;
        if (clonedHashMap.ContainsKey(key))
            clonedHashMap[key] = value;
    }

    protected static void PlayClick() => SoundManager.Instance.PlaySound("Click.ogg");

    protected static string OnOff(string caption, bool enabled) =>
        $"{caption.Translate()}: {(enabled ? "Enabled" : "Disabled").Translate()}";
}
