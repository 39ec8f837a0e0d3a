namespace Voidwright.Game;

/// <summary>Keeps its panel inside the safe area.</summary>
public class VWRSafeArea : SafeAreaWatcher
{
    /// <summary>An axis that does not conform spans the whole screen.</summary>
    public bool ConformX = true;
    public bool ConformY = true;

    // Fractions of the screen: the first in portrait, the second in landscape.
    public Rect[] NSA_iPhoneX = [new(0, 0.04187192f, 1, 0.9039409f), new(0.054187194f, 0.056f, 0.89162564f, 0.944f)];
    public Rect[] NSA_iPhoneXsMax =
    [
        new(0, 0.03794643f, 1, 0.9129464f),
        new(0.04910714f, 0.050724637f, 0.90178573f, 0.9492754f),
    ];
    public Rect[] NSA_Pixel3XL_LSL = [new(0, 0, 1, 0.94222975f), new(0, 0, 0.94222975f, 1)];
    public Rect[] NSA_Pixel3XL_LSR = [new(0, 0, 1, 0.94222975f), new(0.05777027f, 0, 0.94222975f, 1)];

    private CanvasScaler? _canvasScaler;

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

    /// <summary>The scaler of the scene's UI canvas, kept once found. A panel on a canvas of its own, such as the
    /// alerts', or in a scene without a controller, goes by the scale of the canvas that it is drawn on.</summary>
    public CanvasScaler? CanvasScaler =>
        _canvasScaler =
            _canvasScaler.OrNull()
            ?? GameController.CurrentSceneController?.GetUICanvas().OrNull()?.GetComponent<CanvasScaler>();

    /// <summary>The device's safe area, or in a developer's run the simulated one of the chosen phone.</summary>
    public override Rect GetSafeArea()
    {
        var phone = Sim switch
        {
            SimDevice.iPhoneX => NSA_iPhoneX,
            SimDevice.iPhoneXsMax => NSA_iPhoneXsMax,
            SimDevice.Pixel3XL_LSL => NSA_Pixel3XL_LSL,
            SimDevice.Pixel3XL_LSR => NSA_Pixel3XL_LSR,
            _ => null,
        };
        if (phone is null)
            return Screen.SafeArea;

        var area = phone[Screen.Width < Screen.Height ? 0 : 1];
        return new(
            area.X * Screen.Width,
            area.Y * Screen.Height,
            area.Width * Screen.Width,
            area.Height * Screen.Height
        );
    }

    protected override float CurrentScaleFactor() => CanvasScaler?.ScaleFactor ?? base.CurrentScaleFactor();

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
