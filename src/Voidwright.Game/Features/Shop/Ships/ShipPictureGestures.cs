namespace Voidwright.Game;

/// <summary>The surface on which the shipyard's picture is dragged about and zoomed, by wheel or by pinch.</summary>
public sealed class ShipPictureGestures : Component, IPressHandler, IDragHandler, IScrollHandler
{
    private const float PanBoxFlattening = 0.67f;
    private const float SwapDistance = 10000;
    private const float SwapSeconds = 0.3f;

    [Wired]
    public Transform picture = null!;

    public float pinchSensitivity = 1;
    public float scrollSensitivity = 1;

    /// <summary>The change of scale for each pixel of a pinch and each notch of the wheel.</summary>
    public float zoomSpeed = 0.01f;

    /// <summary>The hull is drawn at its own size, so it is seen whole only some way zoomed out.</summary>
    public float zoomMin = 0.2f;
    public float zoomMax = 3;

    /// <summary>How far the picture may stray at a scale of 1, in percent of the screen.</summary>
    public float maxDragDistanceX = 100;
    public float maxDragDistanceY = 100;

    private Vector2 initialShopShipImagePos;
    private Vector2 initialShopShipMousePos;
    private bool shipImageBeingInteracted;
    private bool shipImageAnimating;
    private bool touched;
    private bool pinching;

    // Pointer events come from one pointer only, the mouse or the first finger; the other fingers on the picture are
    // followed here, from the touch list.
    private int? pointerFinger;
    private readonly HashSet<int> otherFingers = [];

    public void ZoomOut() => Zoom(zoomMin);

    // Both forms of the shop first show the hull fully zoomed out; the window does so again each time it opens.
    protected override void OnStarted() => ZoomOut();

    public void Centre() => picture.AnchoredPosition = Vector2.Zero;

    /// <summary>Slides the picture in from the side.</summary>
    public void AnimateSwapShip(bool animateLeft)
    {
        shipImageAnimating = true;
        picture.AnchoredPosition = new((animateLeft ? SwapDistance : -SwapDistance) / Transform.WorldScale.X, 0);
        Tweens
            .AnchoredPosition(picture, Vector2.Zero, SwapSeconds, Ease.OutStrong)
            .Then(() => shipImageAnimating = false);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (touched)
        {
            OnEndDrag(pointer);
        }
        else
        {
            pointerFinger = FingerThatBegan();
            otherFingers.Clear();
        }

        (pinching, touched) = (touched, true);
    }

    public void OnPointerUp(PointerEvent pointer) => (touched, pinching) = (touched && pinching, false);

    /// <summary>A further finger on the picture starts a pinch, as a second pointer would, and lifting it ends one.</summary>
    private void FollowOtherFingers()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var finger = Input.GetTouch(i);
            if (finger.FingerId == pointerFinger)
                continue;
            if (finger.Phase == TouchPhase.Began && touched && otherFingers.Add(finger.FingerId))
                OnPointerDown(new PointerEvent { Position = finger.Position });
            else if (finger.IsOver && otherFingers.Remove(finger.FingerId))
                OnPointerUp(Pointer.Current);
        }
    }

    private static int? FingerThatBegan()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (Input.GetTouch(i) is { Phase: TouchPhase.Began } finger)
                return finger.FingerId;
        }

        return null;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pinching)
            return;
        MainSceneUIManager.mouseDragging = shipImageBeingInteracted = true;
        (initialShopShipImagePos, initialShopShipMousePos) = (picture.AnchoredPosition, Local(pointer.Position));
    }

    public void OnDrag(PointerEvent pointer)
    {
        // While pinching, the frame's step zooms, whichever finger moved.
        if (pinching)
            return;

        if (MainSceneUIManager.mouseDragging)
            Follow(pointer);
        shipImageBeingInteracted = true;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pinching)
            return;
        (MainSceneUIManager.mouseDragging, shipImageBeingInteracted) = (false, true);
        Follow(pointer);
    }

    public void OnScroll(PointerEvent pointer) =>
        Zoom(picture.LocalScale.X + pointer.ScrollDelta.Y * zoomSpeed * scrollSensitivity);

    protected override void OnFrame()
    {
        FollowOtherFingers();
        if (pinching)
            Pinch();
        if (shipImageAnimating)
            return;
        if (!shipImageBeingInteracted)
            MoveTo(picture.AnchoredPosition);
        shipImageBeingInteracted = false;
    }

    private void Pinch()
    {
        if (Input.TouchCount < 2)
            return;
        var (first, second) = (Input.GetTouch(0), Input.GetTouch(1));
        var span = first.Position - second.Position;
        var spread = span.Length - (span - first.Delta + second.Delta).Length;
        Zoom(picture.LocalScale.X + spread * zoomSpeed * pinchSensitivity);
    }

    private void Zoom(float scale)
    {
        scale = Maths.Clamp(scale, zoomMin, zoomMax);
        picture.LocalScale = new(scale, scale, 0);
    }

    private void Follow(PointerEvent pointer) =>
        MoveTo(initialShopShipImagePos + Local(pointer.Position) - initialShopShipMousePos);

    /// <summary>Moves the picture as near to the place as its box allows, which grows with the zoom.</summary>
    private void MoveTo(Vector2 place)
    {
        var screen = Local(Screen.Size) - Local(Vector2.Zero);
        var reach =
            screen * new Vector2(maxDragDistanceX, maxDragDistanceY * PanBoxFlattening) * (picture.LocalScale.X / 100);
        picture.AnchoredPosition = new(
            Maths.Clamp(place.X, -reach.X, reach.X),
            Maths.Clamp(place.Y, -reach.Y, reach.Y)
        );
    }

    private Vector2 Local(Vector2 screenPoint) => ScreenSpace.ToLocal(Transform, screenPoint);
}
