/*
 * Builds the layer over the ship that holds a selection: the highlight frame, the landing ring, a
 * canvas for ghosts, and a huge collider that closes the menu on a tap beside it. BuildEditorView
 * is the way in, and its order matters, since the other objects hang from the selection layer and
 * the menu is built on the highlight. The highlight, ring and blocker start hidden, and the
 * deselector and the highlight's trigger start disabled, so that an editor without a selection
 * lets taps through.
 */
namespace Voidwright.Game;

// The objects that show what is selected or carried. All but the menu lie in the ship's plane.
public sealed partial class MainSceneUIManager
{
    /// <summary>Behind the rooms and their crew, so that a tap on one of those still reaches it.</summary>
    private const float DeselectorDepth = 5;

    /// <summary>
    /// Centred on the layer, this reaches 50,000 units to each side, so that a tap far from the
    /// ship still closes the menu.
    /// </summary>
    private const float DeselectorSize = 100_000;

    [Wired]
    public SceneObject selectionLayer = null!;

    /// <summary>The frame around the selected object, which carries that object.</summary>
    [Wired]
    public SceneObject selectionHighlight = null!;

    /// <summary>A ring that keeps to the highlight while something is carried, over the place where it would land.</summary>
    [Wired]
    public SceneObject selectionRadius = null!;

    [Wired]
    public SceneObject selectionMenu = null!;

    [Wired]
    public SceneObject selectionBlocker = null!;

    [Wired]
    private BoxCollider selectionMenuDeselector = null!;

    [Wired]
    private SceneObject selectionGhostLayerContainer = null!;

    [Wired]
    private FadeSpriteAnimator highlightPulse = null!;

    [Wired]
    private Template<MouseAttachment> mouseAttachTemplate = null!;

    [Wired]
    private Template roomFlashEffectTemplate = null!;

    [Wired]
    private Template emptyObjTemplate = null!;

    [Wired]
    public SelectionMenu SelectionMenu { get; private set; } = null!;

    /// <summary>
    /// Cut into thirds, the frame keeps its corners in shape while its edges stretch to the size of
    /// what it surrounds.
    /// </summary>
    private static Sprite? HighlightFrame => Resources.Sprite("Editor/Highlight", slicedInThirds: true);

    private static void BuildRoomFlash(SceneObject root)
    {
        root.PinTo(Vector2.Half);
        var frame = root.AddSprite(DrawLayers.Text);
        (frame.Sprite, frame.DrawMode) = (HighlightFrame, SpriteDrawMode.Sliced);
        root.TintPart(Tone.Teal.Ink(3));
        root.AddComponent<SpriteRenderFlashEffect>();
    }

    private void BuildEditorView(SceneObject viewPort)
    {
        selectionLayer = new("SelectionLayer", viewPort.Transform);
        selectionGhostLayerContainer = new("GhostLayer", selectionLayer.Transform);
        // Takes no pointer events, so that ghosts do not catch taps meant for what lies below
        // them.
        selectionGhostLayerContainer.AddComponent(
            new Canvas
            {
                Mode = CanvasMode.World,
                SortingLayerName = DrawLayers.Text,
                ReceivesPointer = false,
            }
        );

        var deselector = new SceneObject("Deselector", selectionLayer.Transform);
        deselector.AddComponent<PointerTrigger>().Add(PointerEventKind.Click, CloseSelectionMenu);
        // With a depth of 5 and a thickness of 1, the collider fills the space from 4.5 to 5.5. It
        // stays disabled at first, or it would catch taps while nothing is selected.
        selectionMenuDeselector = deselector.AddComponent(
            new BoxCollider
            {
                Center = new(0, 0, DeselectorDepth),
                Size = new(DeselectorSize, DeselectorSize, 1),
                Enabled = false,
            }
        );

        // Must come before the menu is built, which takes the transform of the highlight.
        BuildHighlight();
        mouseAttachTemplate = Templates.Of<MouseAttachment>();
        emptyObjTemplate = Templates.Get("EmptyObject");
        roomFlashEffectTemplate = new("RoomFlashEffect", BuildRoomFlash);

        // The blocker is fully clear, so it changes nothing on screen when ShowEjectionPanel
        // switches it on. Both fields are filled while this tree is built, and the line after it
        // relies on that.
        Kit.Root(foreLayer)
            .With(
                Kit.Box().Named("SelectionBlocker").Backdrop(Color.Clear).Hidden().As(out selectionBlocker),
                SelectionMenu.Build(this, selectionHighlight.Transform).As(out selectionMenu)
            );
        SelectionMenu = selectionMenu.RequireComponent<SelectionMenu>();
    }

    private void BuildHighlight()
    {
        selectionHighlight = new("SelectionHighlight", selectionLayer.Transform, active: false);
        selectionHighlight.PinTo(Vector2.Half);

        // What is carried passes over the whole ship as one piece.
        selectionHighlight.AddComponent(new SortingGroup { SortingLayerName = DrawLayers.Outside });
        var frame = selectionHighlight.AddSprite(DrawLayers.UI);
        (frame.Sprite, frame.DrawMode) = (HighlightFrame, SpriteDrawMode.Sliced);
        selectionHighlight.AddComponent<BoxCollider>();
        // Listens for the press and not for a finished click, and only once the trigger has been
        // enabled.
        selectionHighlight
            .AddComponent(new PointerTrigger { Enabled = false })
            .Add(PointerEventKind.Down, SelectionHighlightClicked);
        // A sibling of the highlight and not its child, so it has to be shown, hidden and moved on
        // its own.
        selectionRadius = new("SelectionRadius", selectionLayer.Transform, active: false);
        // The sprite's size is a full width, so the radius is doubled: a snap radius of 3 would
        // give a ring 6 across.
        var ring = selectionRadius.AddSprite(DrawLayers.UI);
        (ring.Sprite, ring.Size, ring.Color) = (
            Resources.Sprite("Tutorial/Ripple"),
            Vector2.One * (2 * SnapRadius),
            Color.White.WithAlpha(0.5f)
        );
        // Does not start by itself, so the frame stays steady until the pulse is asked for.
        highlightPulse = selectionHighlight.AddComponent(
            new FadeSpriteAnimator
            {
                autoAnimate = false,
                minFade = 0.2f,
                animTime = 0.5f,
            }
        );
    }
}
