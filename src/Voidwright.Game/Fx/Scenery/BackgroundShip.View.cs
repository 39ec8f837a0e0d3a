using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BackgroundShip
{
    private const float BubbleWidth = 110;
    private const float BubblePadding = 5;

    [Template("BackgroundShipNew")]
    private void BuildView()
    {
        GenericTemplates.AddSprite(SceneObject, Vector2.Half).SortingLayerName = DrawLayers.Background;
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
        var bubble = Column(frame, Paragraph("", TextStyle.Small).Tint(Theme.Panel).Centered().As(out chatText))
            .Named("ChatBubble")
            .Pad(BubblePadding, 4)
            .Width(BubbleWidth)
            .At(TextAlignment.Top)
            .As(out chatTextBox)
            .Hidden()
            .Under(Transform);
        bubble.Transform.Pivot = new(0.5f, 0);
        SceneObject
            .AddComponent<Animator>()
            .Add("Bob", 3)
            .Looping()
            .Drive(t => bubble.Transform.AnchoredPosition = new(0, 2 + MathF.Sin(t * MathF.Tau)));
    }

    private sealed class ResizeListener : Component
    {
        public Action? Resized { get; init; }

        protected override void OnEnabled() => Resized?.Invoke();

        protected override void OnRectResized()
        {
            if (IsActiveAndEnabled)
                Resized?.Invoke();
        }
    }
}
