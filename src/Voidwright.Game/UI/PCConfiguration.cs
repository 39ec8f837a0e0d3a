namespace Voidwright.Game;

/// <summary>The desktop window's mode and size, as the stored settings hold them.</summary>
public sealed class PCConfiguration
{
    public const string WindowModeKey = "WindowMode";
    public const string ResolutionWidthKey = "WindowResolutionWidth";
    public const string ResolutionHeightKey = "WindowResolutionHeight";
    public const string ResolutionRefreshRateKey = "WindowResolutionRefreshRate";

    private PCConfiguration() { }

    public static PCConfiguration Instance { get; } = new();

    public WindowMode DefaultWindowMode => WindowMode.Windowed;

    /// <summary>The display's current mode.</summary>
    public Resolution Resolution => Screen.CurrentResolution;

    /// <summary>The largest that the display offers.</summary>
    public Resolution DefaultResolution => Screen.Resolutions is [.., var largest] ? largest : Resolution;

    public WindowMode WindowMode => (WindowMode)StoredSettings.GetInt(WindowModeKey, (int)DefaultWindowMode);
    public int ResWidth => StoredSettings.GetInt(ResolutionWidthKey, DefaultResolution.Width);
    public int ResHeight => StoredSettings.GetInt(ResolutionHeightKey, DefaultResolution.Height);
    public int ResRefreshRate => StoredSettings.GetInt(ResolutionRefreshRateKey, DefaultResolution.RefreshRate);

    public void ApplyGraphicSettings() => Apply(WindowMode, new(ResWidth, ResHeight, ResRefreshRate));

    /// <param name="hashMap">A value under each of the four keys.</param>
    public void ApplyGraphicSettings(IReadOnlyDictionary<string, int> hashMap) =>
        Apply(
            (WindowMode)hashMap[WindowModeKey],
            new(hashMap[ResolutionWidthKey], hashMap[ResolutionHeightKey], hashMap[ResolutionRefreshRateKey])
        );

    /// <summary>Settings that already match the display only maximize a window, which keeps its windowed mode.</summary>
    private void Apply(WindowMode mode, Resolution resolution)
    {
        if (resolution != Resolution || mode != Screen.WindowMode)
            Screen.ChangeWindow(resolution, mode);
        else if (mode == WindowMode.Windowed)
            Screen.ShowMaximized();
    }
}
