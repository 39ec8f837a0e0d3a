namespace Voidwright.Game;

/// <summary>Keeps its panel inside the safe area.</summary>
public class VWRSafeArea : SafeAreaWatcher
{
    /// <summary>An axis that does not conform spans the whole screen.</summary>
    public bool ConformX = true;
    public bool ConformY = true;

    // As fractions of the screen.
    private static readonly Dictionary<SimDevice, (Rect Portrait, Rect Landscape)> SimulatedAreas = new()
    {
        [SimDevice.iPhoneX] = (new(0, 0.04187192f, 1, 0.9039409f), new(0.054187194f, 0.056f, 0.89162564f, 0.944f)),
        [SimDevice.iPhoneXsMax] = (
            new(0, 0.03794643f, 1, 0.9129464f),
            new(0.04910714f, 0.050724637f, 0.90178573f, 0.9492754f)
        ),
        [SimDevice.Pixel3XL_LSL] = (new(0, 0, 1, 0.94222975f), new(0, 0, 0.94222975f, 1)),
        [SimDevice.Pixel3XL_LSR] = (new(0, 0, 1, 0.94222975f), new(0.05777027f, 0, 0.94222975f, 1)),
    };

    static VWRSafeArea() => Runtime.Resetting += () => Sim = SimDevice.None;

    public enum SimDevice
    {
        None,
        iPhoneX,
        iPhoneXsMax,
        Pixel3XL_LSL,
        Pixel3XL_LSR,
    }

    /// <summary>A phone whose notch a developer wants to try a layout against.</summary>
    public static SimDevice Sim { get; set; }

    public override Rect GetSafeArea()
    {
        if (!SimulatedAreas.TryGetValue(Sim, out var phone))
            return Screen.SafeArea;

        var area = Screen.Width < Screen.Height ? phone.Portrait : phone.Landscape;
        return new(
            area.X * Screen.Width,
            area.Y * Screen.Height,
            area.Width * Screen.Width,
            area.Height * Screen.Height
        );
    }

    public override void ApplySafeArea(Rect safe)
    {
        var area = Conformed(safe);
        // A minimised window may report no size at all, which would give anchors that are not numbers.
        if (Screen.Width < 1 || Screen.Height < 1)
            return;

        var (min, max) = (
            new Vector2(area.X, area.Y) / Screen.Size,
            new Vector2(area.X + area.Width, area.Y + area.Height) / Screen.Size
        );
        if (min.X < 0 || min.Y < 0 || max.X < 0 || max.Y < 0)
            return;

        (Panel.AnchorMin, Panel.AnchorMax) = (min, max);
        VWRDebug.LogFormat(
            "New VWRSafeArea applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
            SceneObject.Name,
            area.X,
            area.Y,
            area.Width,
            area.Height,
            Screen.Width,
            Screen.Height
        );
    }

    protected Rect Conformed(Rect safe) =>
        new(
            ConformX ? safe.X : 0,
            ConformY ? safe.Y : 0,
            ConformX ? safe.Width : Screen.Width,
            ConformY ? safe.Height : Screen.Height
        );
}
