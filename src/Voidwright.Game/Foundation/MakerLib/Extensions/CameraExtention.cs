namespace QuillEngine;

/// <summary>Shows and hides the object layers of a camera by name.</summary>
public static class CameraExtention
{
    /// <summary>The layer that an unknown name stands for, which nothing else uses.</summary>
    private const int SpareLayer = 31;

    private static readonly Dictionary<string, int> LayersByName = new() { ["Default"] = 0, ["UI"] = 5 };

    public static void ShowCullingMask(this Camera camera, string layerName) => camera.LayerMask |= BitOf(layerName);

    public static void HileCullingMask(this Camera camera, string layerName) => camera.LayerMask &= ~BitOf(layerName);

    public static void ToggleCullingMask(this Camera camera, string layerName) => camera.LayerMask ^= BitOf(layerName);

    private static int BitOf(string layerName) => Camera.MaskOf(LayersByName.GetValueOrDefault(layerName, SpareLayer));
}
