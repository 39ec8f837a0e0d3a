using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The handles of a sticker that is being placed: an area to drag it by, a slider for its size and a bin.</summary>
public sealed class StickerControlPanel : Component
{
    /// <summary>The share of the sticker's width and height by which it can be dragged.</summary>
    public const float DraggableRatio = 0.5f;
    public const float SliderScale = 2.5f;

    private const float SmallestSticker = 0.2f;
    private const float LargestSticker = 5;
    private const float FrameSize = 32;

    // Nearer than the hull's own box, which would otherwise take the press.
    private const float DragDepth = -25;

    public StickerEntity? stickerEntity;

    [Wired]
    public Slider scaleSlider = null!;

    [Wired]
    public SceneObject sliderHandle = null!;

    [Wired]
    public SceneObject deleteIcon = null!;

    [Wired]
    public SceneObject dragIcon = null!;

    [Wired]
    public SceneObject controlPanel = null!;

    [Wired]
    private BoxCollider dragCollider = null!;

    /// <summary>Gives the sticker, its shadow and its drag area the slider's size.</summary>
    public void UpdateScale()
    {
        if (!stickerEntity.Exists())
            return;

        var scale = new Vector3(scaleSlider.Value, scaleSlider.Value, 1);
        stickerEntity.Transform.LocalScale = scale;
        stickerEntity.shadow.OrNull()?.Transform.LocalScale = scale;
        if (stickerEntity.GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
            dragCollider.Size = (sprite.Size * (scaleSlider.Value * DraggableRatio)).WithZ(1);
    }

    protected override void OnFrame()
    {
        if (!stickerEntity.Exists())
            return;

        // Two fingers zoom the view instead of dragging the sticker.
        if (Input.TouchCount != 1)
            dragCollider.Enabled = Input.TouchCount == 0;
        if (Input.TouchCount > 1)
            MainSceneUIManager.mouseDragging = false;

        Transform.Position = stickerEntity.Transform.Position;
        if (MainSceneController.Instance.OrNull() is { playerShipEntity: { } ship } home)
        {
            var scale =
                (float)(ship.Height > ship.Width ? ship.Height / ship.Width * 2 : 1) * home.currentScale * SliderScale;
            controlPanel.Transform.LocalScale = new(scale, scale, 1);
        }
    }

    [Template]
    private void BuildView()
    {
        GenericTemplates.JoinParentLayer(SceneObject);
        dragIcon = new("DragIcon", Transform) { Layer = SceneObject.Layer };
        dragCollider = dragIcon.AddComponent(new BoxCollider { Center = new(0, 0, DragDepth) });

        var slider = SliderBar().As(out scaleSlider).PartAs("Handle", out sliderHandle).Width(60);
        (scaleSlider.MinValue, scaleSlider.MaxValue, scaleSlider.Value) = (SmallestSticker, LargestSticker, 1);
        scaleSlider.ValueChanged = _ => UpdateScale();
        var tools = Row(slider, IconButton(Glyph.Trash, BoundLater, Tone.Red).Named("DeleteIcon").As(out deleteIcon))
            .Glass()
            .Pad(4, 2)
            .At(TextAlignment.Center, 0, -26);
        tools.Transform.LocalScale = new(0.5f, 0.5f, 1);
        Box(Highlight().Size(FrameSize).At(TextAlignment.Center), tools)
            .Named("ControlPanel")
            .Add(new Canvas { Mode = CanvasMode.World, SortingLayerName = DrawLayers.UI })
            .As(out controlPanel)
            .Size(FrameSize)
            .Under(Transform);
    }
}
