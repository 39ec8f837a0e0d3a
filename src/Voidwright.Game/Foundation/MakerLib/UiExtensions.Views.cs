using GameUi = Voidwright.Game.UiExtensions;

namespace QuillEngine;

// Rectangles, pulses, materials and other odds and ends of views.
public static partial class UiExtensions
{
    public static void AddEventTrigger(
        this PointerTrigger trigger,
        PointerEventKind eventType,
        Action<PointerEvent> action
    ) => trigger.Add(eventType, action);

    public static Transform Left(this Transform rect, float x) => GameUi.Left(rect, x);

    public static Transform Right(this Transform rect, float x) => GameUi.Right(rect, x);

    public static Transform Bottom(this Transform rect, float y) => GameUi.Bottom(rect, y);

    public static Transform Top(this Transform rect, float y) => GameUi.Top(rect, y);

    public static Transform TopBotRightLeft(this Transform rect, float inset) =>
        rect.Top(inset).Bottom(inset).Right(inset).Left(inset);

    public static Vector2 GetWorldCenter(this Transform rect) => rect.TransformPoint(rect.Rect.Center).XY;

    /// <summary>The mean of the points; the origin for none.</summary>
    public static Vector3 Center(this IReadOnlyCollection<Vector3> points) =>
        points.Aggregate(Vector3.Zero, (sum, point) => sum + point) * (1f / Math.Max(1, points.Count));

    public static bool IsEqual(this Padding padding, Padding other) => padding == other;

    /// <summary>Swells the object and lets it back to its own size.</summary>
    public static void Pulse(this SceneObject target, float scaleMultiplier, float duration) =>
        Tweens
            .LocalScale(target.Transform, Vector3.One * scaleMultiplier, duration / 2)
            .From(Vector3.One)
            .Then(() => Tweens.LocalScale(target.Transform, Vector3.One, duration / 2));

    public static void PulseColor(this Image image, Color pulseColor, Color endColor, float duration) =>
        Tweens.Tint(image, pulseColor, duration / 2).Then(() => Tweens.Tint(image, endColor, duration / 2));

    /// <summary>Moves the active objects of a tree to a layer.</summary>
    /// <param name="childrenOnly">Spares the root when that is switched off.</param>
    public static void MakeG0AsSameLayer(this SceneObject? root, int layer, bool childrenOnly = false)
    {
        if (!root.Exists())
            return;

        if (!childrenOnly || root.IsActiveSelf)
            root.Layer = layer;
        foreach (var child in root.Transform.Children)
            child.SceneObject.MoveIfActive(layer);
    }

    /// <summary>Lets go of every source, from the last to the first.</summary>
    public static void ClearSources(this LookAtConstraint constraint)
    {
        for (var index = constraint.SourceCount - 1; index >= 0; index--)
            constraint.RemoveSource(index);
    }

    public static void GracefulQuit() => Device.MoveToBackground();

    /// <inheritdoc cref="TryInvoke{T}"/>
    public static void TryInvoke(this Action? action) => Swallow(() => action?.Invoke());

    public static bool HasError(this HttpRequest request) => !string.IsNullOrEmpty(request.Error);

    public static void SetPlaceholderText(this TextField? inputField, string text) =>
        inputField.OrNull()?.Placeholder.OrNull()?.Text = text;

    public static Material ReceiveShadowsOff(this Material material) => material.With("_RECEIVE_SHADOWS_OFF", 1);

    public static void DisableNormalMap(this Material material, bool fromShaderGraph)
    {
        if (fromShaderGraph)
            material.SetFloat("_EnableNormalMap", 0);
        else
            material.SetTexture("_BumpMap", null);
    }

    /// <summary>Frames a figure for a conversation: from a little above its middle, looking past it to one side.</summary>
    public static void CalculateNPCCameraTransform(this Transform camera, SceneObject character)
    {
        var height = character.GetComponentInChildren<Renderer>()?.Bounds.Size.Y ?? 0;
        var feet = character.Transform.Position;
        camera.Position = feet + new Vector3(0, 0.78f * height, 14.7f);
        var gaze = feet + new Vector3(0, 0.62f * height, 0) - camera.Position + new Vector3(4, 0, -2.7f);
        camera.Angles = new(
            float.RadiansToDegrees(MathF.Atan2(-gaze.Y, float.Hypot(gaze.X, gaze.Z))),
            float.RadiansToDegrees(MathF.Atan2(gaze.X, gaze.Z)),
            0
        );
    }

    /// <summary>The English suffix of an ordinal, such as "nd" for 22.</summary>
    public static string ToOrdinalWords(this int number) =>
        (number % 100, number % 10) switch
        {
            (11 or 12 or 13, _) => "th",
            (_, 1) => "st",
            (_, 2) => "nd",
            (_, 3) => "rd",
            _ => "th",
        };

    private static void MoveIfActive(this SceneObject part, int layer)
    {
        if (part.IsActiveSelf)
            part.MakeG0AsSameLayer(layer);
    }
}
