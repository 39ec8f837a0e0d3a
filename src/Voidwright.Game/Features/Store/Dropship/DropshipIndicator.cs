namespace Voidwright.Game;

/// <summary>
/// The arrow at the edge of the screen that shows where a visiting ship is: it keeps to the border, turns toward the
/// ship and fades as the ship comes near it. A tap on it does what the ship would do when tapped.
/// </summary>
public partial class DropshipIndicator : Component
{
    private const float JumpDistance = 150;
    private const float SlowestGlide = 0.1f;

    /// <summary>Margins in canvas units, left, top, right and bottom, that keep the arrow off the HUD.</summary>
    public static readonly int[] ScreenInsets = new int[4];

    /// <summary>
    /// A closed path along the border of the screen, laid in the space of the arrow's parent; without one the arrow is
    /// kept inside the margins.
    /// </summary>
    public Spline? spline;

    public Image icon = null!;
    public Image frame = null!;
    public Transform pointer = null!;

    /// <summary>While set, the arrow's transparency is left alone.</summary>
    public bool hidden;

    public Action? clickAction;

    /// <summary>The distance on the screen from which the arrow is fully opaque.</summary>
    public float hypotenuse = 1;

    public Camera? focusCamera;
    public Camera? uiCamera;
    public CanvasGroup canvasGroup = null!;
    public Transform? uiCanvas;

    public virtual void IndicatorClicked()
    {
        if (!SceneObject.IsActiveInHierarchy)
            return;
        clickAction?.Invoke();
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (false, false);
    }

    public void RestoreAction()
    {
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (true, true);
        hidden = false;
    }

    public void UpdateLocation(Transform target, bool ignoreSpline)
    {
        if (focusCamera is null || uiCanvas is null)
            return;
        var screen = focusCamera.WorldToScreenPoint(target.Position);
        var aim = CanvasPointOf(screen);
        if (spline is null || ignoreSpline)
        {
            var place = WorldToCanvasPosition(uiCanvas, focusCamera, target.Position);
            Transform.AnchoredPosition = ClampedToBorder(place, uiCanvas.Size, Transform.Size);
        }
        else
        {
            var point = spline.PointAt(TranslateScreenPositionToSplinePercentage(screen));
            GlideAlongSpline((Transform.Parent?.InverseTransformPoint(point) ?? point).XY);
        }

        if (!hidden)
            canvasGroup.Alpha = Maths.Clamp01(Vector2.Distance(aim, Transform.AnchoredPosition) / hypotenuse);
        RotateTowardsTarget(new(aim.X, aim.Y, 0), Transform.AnchoredPosition);
    }

    /// <summary>The arrow's place inside the canvas, kept its own size and the margins away from every edge.</summary>
    public static Vector2 ClampedToBorder(Vector2 place, Vector2 canvas, Vector2 arrow)
    {
        var (minX, maxX) = (arrow.X + ScreenInsets[0] - canvas.X / 2, canvas.X / 2 - arrow.X - ScreenInsets[2]);
        var (minY, maxY) = (arrow.Y + ScreenInsets[3] - canvas.Y / 2, canvas.Y / 2 - arrow.Y - ScreenInsets[1]);
        return new(Clamp(place.X, minX, maxX), Clamp(place.Y, minY, maxY));

        // Below the minimum gives the minimum, else above the maximum the maximum, even where they cross.
        static float Clamp(float value, float min, float max) =>
            value < min ? min
            : value > max ? max
            : value;
    }

    public void UpdateHypotenuse(Transform? target)
    {
        if (focusCamera is null || target is null || !target.SceneObject.Exists())
            return;
        var rectangle = target.Size;
        var a = CanvasPointOf(focusCamera.WorldToScreenPoint(new(rectangle.X, 0, target.Position.Z)));
        var b = CanvasPointOf(focusCamera.WorldToScreenPoint(new(rectangle.Y, 0, target.Position.Z)));
        hypotenuse = Vector2.Distance(a, b);
    }

    public void RotateTowardsTarget(Vector3 targetPosition) =>
        RotateTowardsTarget(targetPosition, Transform.Position.XY);

    public void RotateToAngle(float angle) => pointer.LocalRotation = angle;

    /// <summary>How far along the border path a screen point lies: the top edge from 0.812 to 0.125, the bottom from 0.625 to 0.312.</summary>
    public static float TranslateScreenPositionToSplinePercentage(Vector3 screenPosition) =>
        TranslateScreenPositionToSplinePercentage(screenPosition, new(Screen.Width, Screen.Height));

    public static float TranslateScreenPositionToSplinePercentage(Vector3 screenPosition, Vector2 screen)
    {
        var x = Maths.Clamp01(screenPosition.X / screen.X);
        var y = screenPosition.Y / screen.Y;
        var fraction = y >= 0.5f ? 0.812f + 0.313f * x : 0.625f - 0.313f * x;
        return fraction > 1 ? fraction - 1 : fraction;
    }

    /// <summary>A world position as an anchored position on the canvas, whose pivot is its centre.</summary>
    public static Vector2 WorldToCanvasPosition(Transform canvas, Camera camera, Vector3 position)
    {
        var viewport = camera.WorldToViewportPoint(position);
        var (size, pivot) = (canvas.Size, canvas.Pivot);
        return new(viewport.X * size.X - size.X * pivot.X, viewport.Y * size.Y - size.Y * pivot.Y);
    }

    private Vector2 CanvasPointOf(Vector3 screen)
    {
        if (uiCanvas is null)
            return Vector2.Zero;
        var size = uiCanvas.Size;
        return new(screen.X / Screen.Width * size.X - size.X / 2, screen.Y / Screen.Height * size.Y - size.Y / 2);
    }

    private void GlideAlongSpline(Vector2 point)
    {
        var distance = Vector2.Distance(Transform.AnchoredPosition, point);
        Transform.AnchoredPosition =
            distance > JumpDistance
                ? point
                : Vector2.MoveTowards(
                    Transform.AnchoredPosition,
                    point,
                    MathF.Max(distance, SlowestGlide) * Time.Delta
                );
    }

    private void RotateTowardsTarget(Vector3 target, Vector2 from)
    {
        var d = target.XY - from;
        if (d.X * d.X + d.Y * d.Y < 1e-10f)
            return;
        RotateToAngle(MathF.Atan2(d.Y, d.X) * 57.29578f);
    }

    protected override void OnCreated()
    {
        canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        uiCanvas ??= Canvas.Above(Transform)?.Transform;
        focusCamera ??= Camera.Main;
    }
}
