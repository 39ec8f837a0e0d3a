using System.Globalization;

namespace Voidwright.Game;

/// <summary>One tab of the festival's task page: its plain and chosen looks, and the page's action for its kind of task.</summary>
public sealed partial class ThemeTaskToggle : Component
{
    /// <summary>The list that the tab shows; the page's layout sets it for each tab.</summary>
    public ToggleTaskType ttt = ToggleTaskType.DailyTaskToggle;

    [Wired]
    public SceneObject unSelectedState = null!;

    [Wired]
    public SceneObject selectedState = null!;

    [Wired]
    public TextLabel underText = null!;

    [Wired]
    public TextLabel upperText = null!;

    [Wired]
    public Toggle toggle = null!;

    /// <summary>What choosing the tab does; the page sets it.</summary>
    public Action<ToggleTaskType>? buttonAction;

    /// <summary>Heard on every change of the toggle: the look follows it, and once chosen the tab tells the page.</summary>
    public void ChangeSelectedState(bool isOn)
    {
        selectedState.SetActive(isOn);
        unSelectedState.SetActive(!isOn);
        if (isOn)
            buttonAction?.Invoke(ttt);
    }

    public void SetButtonProfile(ToggleTaskType t3) =>
        Log.Info("Task tab " + ((int)t3).ToString(CultureInfo.InvariantCulture) + " " + t3);
}
