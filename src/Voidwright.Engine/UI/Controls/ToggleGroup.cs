namespace Voidwright.Engine;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> members = [];

    /// <summary>Whether all may be off. Otherwise the one that is on stays on until another takes over.</summary>
    public bool AllowsNone { get; set; }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Current => members.Find(toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        members.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle, notify: true);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal void SwitchOffAllBut(Toggle? kept, bool notify)
    {
        foreach (var toggle in members.ToArray())
        {
            if (toggle != kept)
                toggle.Store(false, notify);
        }
    }

    protected override void OnStarted()
    {
        if (!AllowsNone && Current is null && members.Count > 0)
            members[0].IsOn = true;
    }
}
