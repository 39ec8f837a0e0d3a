namespace QuillEngine;

/// <summary>A button that reports the pointer's coming and going, in place of lighting up for it.</summary>
public class ButtonExtended : MultiGraphicButton
{
    /// <summary>Forces the button to be selected on enable.</summary>
    public bool m_SelectOnEnable;

    public ButtonEnterEvent m_OnEnter = new();
    public ButtonExitEvent m_OnExit = new();

    public ButtonEnterEvent onEnter
    {
        get => m_OnEnter;
        set => m_OnEnter = value;
    }

    public ButtonExitEvent onExit
    {
        get => m_OnExit;
        set => m_OnExit = value;
    }

    public override void OnPointerEnter(PointerEvent pointer) => m_OnEnter.Invoke();

    public override void OnPointerExit(PointerEvent pointer) => m_OnExit.Invoke();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_SelectOnEnable)
            Select();
    }
}

/// <summary>Listeners without arguments, run in the order they were added.</summary>
public abstract class ButtonCallbackList
{
    private readonly List<Action> listeners = [];

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs every listener; one added or removed while they run takes effect from the next call.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
            listener();
    }
}

/// <summary>What an extended button runs when the pointer comes onto it.</summary>
public sealed class ButtonEnterEvent : ButtonCallbackList;

/// <summary>What an extended button runs when the pointer leaves it.</summary>
public sealed class ButtonExitEvent : ButtonCallbackList;
