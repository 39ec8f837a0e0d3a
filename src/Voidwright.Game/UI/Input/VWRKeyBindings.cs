using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The player's key bindings: named actions with their keys, kept in the stored settings.</summary>
public sealed partial class VWRKeyBindings : SingletonManager<VWRKeyBindings>
{
    public const string ChangeWeaponPage = "Change Weapon Page";
    public const string CameraZoom = "Camera Zoom";
    public const string PanCameraRight = "Pan Camera Right";
    public const string PanCameraLeft = "Pan Camera Left";
    public const string PanCameraDown = "Pan Camera Down";
    public const string PanCameraUp = "Pan Camera Up";
    public const string QuitOrCancel = "Quit/Cancel";

    private const string WeaponsCategory = "Weapons";
    private const string CameraCategory = "Camera";
    private const int WeaponKeys = 10;

    static VWRKeyBindings() => Runtime.Resetting += () => ScrollSensitivityModifier = 1;

    public static float ScrollSensitivityModifier { get; set; } = 1;

    /// <summary>The category of each action.</summary>
    public OrderedDictionary<string, string> CategoryMap { get; } = [];

    public OrderedDictionary<string, VWRKeyInput> Map { get; } = [];

    public OrderedDictionary<string, VWRKeyInputAxis> AxisMap { get; } = [];

    public static bool GetButton(string action) => GetButtonAction(action, Input.IsKeyHeld);

    public static bool GetButtonDown(string action) => GetButtonAction(action, Input.WasKeyPressed);

    /// <summary>Like the other queries, this is false while no key at all is held.</summary>
    public static bool GetButtonUp(string action) => GetButtonAction(action, Input.WasKeyReleased);

    /// <summary>-1, 0 or 1; the negative side wins when both are held.</summary>
    public static int GetAxis(string axis) =>
        !Instance.AxisMap.TryGetValue(axis, out var sides) ? 0
        : GetButton(sides.Negative) ? -1
        : GetButton(sides.Positive) ? 1
        : 0;

    /// <summary>This frame's turn of the wheel, positive toward the player.</summary>
    public static float GetMWheel() => -Input.WheelAxis * ScrollSensitivityModifier;

    /// <summary>The stored setting that holds the action's binding.</summary>
    public static string GetActionFormatted(string action) => $"VWRAction${action}";

    /// <summary>
    /// Gives the action new keys in the slots that are not null, taking those keys from wherever else they were. A key
    /// set lives in one slot at most, so giving a slot the set that it holds already empties it.
    /// </summary>
    public void SaveAction(string action, KeyCode[]? primary, KeyCode[]? secondary)
    {
        var stored = ReadStored(action);
        var binding = new VWRKeyInput(action, primary ?? stored?.Primary ?? [], secondary ?? stored?.Secondary);
        if (stored is not null && (secondary ?? primary) is [_, ..] keys)
        {
            var before = Map.GetValueOrDefault(action) ?? stored;
            if (before.Primary.SequenceEqual(keys))
                binding.Primary = [];
            if (before.Secondary.SequenceEqual(keys))
                binding.Secondary = [];
            foreach (var (otherAction, other) in Map)
            {
                if (otherAction != action && other.Release(keys))
                    Store(otherAction, other);
            }
        }

        Store(action, Map[action] = binding);
    }

    /// <summary>Where bindings come from another input service, it would be reloaded here; this edition keeps its own.</summary>
    public void ResetInputMapProvider() { }

    public void ResetToDefault()
    {
        foreach (var action in Map.Keys)
            StoredSettings.SetString(GetActionFormatted(action), "");
        CategoryMap.Clear();
        AxisMap.Clear();
        Map.Clear();
        LoadActions();
    }

    /// <summary>Adds an action with its stored keys, or else with these, which are then stored.</summary>
    public void LoadAction(string category, string action, KeyCode[] defaultPrimary, KeyCode[]? defaultSecondary = null)
    {
        CategoryMap[action] = category;
        if (ReadStored(action) is { } stored)
            Map[action] = stored;
        else
            SaveAction(action, defaultPrimary, defaultSecondary);
    }

    /// <summary>Adds an axis and its two actions, each named after the axis with its side's name in brackets.</summary>
    public void AddAxis(string category, string axis, VWRKeyInput negative, VWRKeyInput positive)
    {
        var sides = AxisMap[axis] = new(axis, $"{axis} ({negative.Action})", $"{axis} ({positive.Action})");
        LoadAction(category, sides.Negative, negative.Primary, negative.Secondary);
        LoadAction(category, sides.Positive, positive.Primary, positive.Secondary);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LoadActions();
    }

    // Letters typed into a field must not also steer the camera or pick weapons.
    private static bool GetButtonAction(string action, Predicate<KeyCode> test) =>
        Input.AnyKeyHeld
        && (!TextField.IsTyping || action == QuitOrCancel)
        && Instance.Map.TryGetValue(action, out var binding)
        && binding.Matches(test);

    /// <summary>A text that cannot be read counts as none, which brings the default back.</summary>
    private static VWRKeyInput? ReadStored(string action)
    {
        try
        {
            var stored = JsonConvert.DeserializeObject<VWRKeyInput>(
                StoredSettings.GetString(GetActionFormatted(action), "")
            );
            return stored is { Primary: not null, Secondary: not null } ? stored : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Store(string action, VWRKeyInput binding) =>
        StoredSettings.SetString(GetActionFormatted(action), JsonConvert.SerializeObject(binding));

    private void LoadActions()
    {
        AddAxis(WeaponsCategory, ChangeWeaponPage, new("Previous", KeyCode.PageUp), new("Next", KeyCode.PageDown));
        for (var weapon = WeaponKeys; weapon >= 1; weapon--)
            LoadAction(WeaponsCategory, $"Weapon {weapon}", [KeyCode.Alpha0 + weapon % WeaponKeys]);
        AddAxis(
            CameraCategory,
            CameraZoom,
            new("In", KeyCode.Equals, KeyCode.KeypadPlus),
            new("Out", KeyCode.Minus, KeyCode.KeypadMinus)
        );
        LoadAction(CameraCategory, PanCameraRight, [KeyCode.D], [KeyCode.RightArrow]);
        LoadAction(CameraCategory, PanCameraLeft, [KeyCode.A], [KeyCode.LeftArrow]);
        LoadAction(CameraCategory, PanCameraDown, [KeyCode.S], [KeyCode.DownArrow]);
        LoadAction(CameraCategory, PanCameraUp, [KeyCode.W], [KeyCode.UpArrow]);
        LoadAction("UI", QuitOrCancel, [KeyCode.Escape]);
    }
}
