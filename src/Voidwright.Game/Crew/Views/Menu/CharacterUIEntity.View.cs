using static Voidwright.Game.CrewPieceBuilder;

namespace Voidwright.Game;

public partial class CharacterUIEntity
{
    /// <summary>The room that it asks of a list: the figure in the middle, and the bar above it.</summary>
    public static readonly Vector2 CellSize = new(30, 48);

    private static readonly Color Pressed = new(0.65f, 0.65f, 0.7f);

    /// <summary>Builds a crew member for a canvas. A subclass's template calls it, and then adds its own.</summary>
    [Template("CharacterTemplateUI")]
    protected void BuildMenuView()
    {
        BuildCell(Menu);
        SceneObject.AddComponent(new LayoutElement { MinWidth = CellSize.X, MinHeight = CellSize.Y });
        foreach (var faded in (SceneObject[])[SceneObject, Legs.SceneObject, barFrame])
            faded.AddComponent<CanvasGroup>();
        Image[] images = [.. parts.Select(part => part.SceneObject.RequireComponent<Image>())];
        SceneObject.AddComponent(
            new SpriteOutlineImageGroupWithChildren { Parts = images, OutlineSize = FigureRim.OwnOutlineSize }
        );

        // The container takes the pointer for the whole figure; the parts' buttons only lend it their pressed look.
        container.AddComponent(new HitArea { HitMargin = 4 });
        if (AnswersOwnPresses)
            container.RequireComponent<PointerTrigger>().Add(PointerEventKind.Exit, OnPointerExit);
        foreach (var image in images)
            image.SceneObject.AddComponent(
                new Button { Clicked = Kit.BoundLater, Colors = ControlColors.Untinted with { Disabled = Pressed } }
            );

        newMarker = Hidden(Menu.Sign(Node("NewMarker", container, new(0, 3), Bottom), CrewDrawOrder.Badge, "New"));
        characterNotificationTemplate = Templates.Of<CharacterNotificationUI>().As<CharacterNotificationBase>();
        bubbleTemplate = Templates.Of<EmojiBubbleUI>().As<EmojiBubbleBase>();
    }
}
