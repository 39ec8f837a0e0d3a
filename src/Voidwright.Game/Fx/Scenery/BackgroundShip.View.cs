/*
 * Builds the ship as a world sprite with a world canvas for its chat bubble, which starts hidden.
 * ShowLine fills the bubble and sets its width. When the frame comes on or changes size,
 * ResizeListener calls DelayedUpdateSprite, which redraws it once the layout has settled.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BackgroundShip
{
    // The bubble passes far off, where the camera shows it at well under half its size: it is drawn at this many
    // times the kit's small text, so that its line reads on the screen as that text does.
    private const float Reading = 2.6f;
    /// <summary>
    /// The widest a bubble gets, 286 units; ShowLine narrows it for short lines.
    /// </summary>
    private const float BubbleWidth = 110 * Reading;
    /// <summary>
    /// ShowLine adds this twice to the text's width, so it must match the side padding set below:
    /// text 100 wide gives 100 + 2 * 13 = 126.
    /// </summary>
    private const float BubblePadding = 5 * Reading;

    [Template("BackgroundShipNew")]
    private void BuildView()
    {
        GenericTemplates.AddSprite(SceneObject, Vector2.Half).SortingLayerName = DrawLayers.Background;
        // Order 1 draws the bubble over the ship's sprite on the same layer.
        SceneObject.AddComponent(
            new Canvas
            {
                Mode = CanvasMode.World,
                SortingLayerName = DrawLayers.Background,
                SortingOrder = 1,
                ReceivesPointer = false,
            }
        );
        SceneObject.AddComponent(new AnimatedMotionController { Enabled = false });

        var frame = Box()
            .Add(new SpriteRenderer { InCanvas = true })
            .Add(
                chatTextFrame = new()
                {
                    spriteKey = DialogBehaviour.BubbleKey,
                    drawMode = SpriteDrawMode.Sliced,
                    nativeSize = false,
                }
            )
            .Add(new ResizeListener { Resized = DelayedUpdateSprite })
            .Fill();
        var lettering = TextStyle.Small with { Size = (int)MathF.Round(TextStyle.Small.Size * Reading) };
        var bubble = Column(frame, Paragraph("", lettering).Tint(Theme.Panel).Centered().As(out chatText))
            .Named("ChatBubble")
            .Pad(BubblePadding, 4 * Reading)
            .Width(BubbleWidth)
            .At(TextAlignment.Top)
            .As(out chatTextBox)
            .Hidden()
            .Under(Transform);
        // The pivot on the bottom edge makes a longer line grow upward, away from the ship.
        bubble.Transform.Pivot = new(0.5f, 0);
        // The height swings between 2.6 and 7.8 units. Each loop is one full sine turn, so it
        // joins the next without a jump.
        SceneObject
            .AddComponent<Animator>()
            .Add("Bob", 3)
            .Looping()
            .Drive(t => bubble.Transform.AnchoredPosition = new(0, Reading * (2 + MathF.Sin(t * MathF.Tau))));
    }

    private sealed class ResizeListener : Component
    {
        public Action? Resized { get; init; }

        protected override void OnEnabled() => Resized?.Invoke();

        protected override void OnRectResized()
        {
            // A resize while inactive is skipped, since OnEnabled reports when the frame comes
            // back on.
            if (IsActiveAndEnabled)
                Resized?.Invoke();
        }
    }
}
