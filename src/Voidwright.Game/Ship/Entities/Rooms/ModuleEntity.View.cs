/*
 * Builds the scene objects behind the module's wired fields, with sorting orders rising from 2 to
 * 5 so that each part is drawn over the one before; InitializeModule later gives the border and
 * image their sprites.
 */
namespace Voidwright.Game;

public partial class ModuleEntity
{
    private static readonly Vector2 HpBarSize = new(14, 2);

    [Template("ModuleTemplateNew")]
    [Template("ModuleTemplateBattle")]
    private void BuildView()
    {
        SceneObject.PinTo(EntityParts.TopLeft);
        SceneObject.AddComponent<LayoutElement>();
        SceneObject.AddComponent(new ButtonData { buttonType = ButtonType.Module });
        border = AddPicture(SceneObject, "Border", 2);
        image = AddPicture(SceneObject, "Image", 3);
        // Has no size yet: InitializeModule looks for it on the image and fits it to the picture.
        image.AddComponent<BoxCollider>();

        // A child of the image, so it moves along when UpdateSpritePosition hangs the picture from
        // the ceiling. At 15 by 3 around a bar of 14 by 2, it leaves a rim of 0.5.
        hpBarFrame = AddBar(image, "HpBarFrame", 4, HpBarSize + Vector2.One, Theme.Space);
        hpBarFrame.PinTo(new(0.5f, 1), new(0, 3));
        hpBarFrame.SetActive(false);
        hpBar = AddBar(hpBarFrame, "HpBar", 5, HpBarSize, Tone.Green.Ink());
    }

    private static SceneObject AddPicture(SceneObject parent, string name, int order)
    {
        var picture = new SceneObject(name, parent.Transform);
        picture.PinTo(Vector2.Half);
        picture.AddSprite(DrawLayers.RoomInner, order);
        return picture;
    }

    private static SceneObject AddBar(SceneObject parent, string name, int order, Vector2 size, Color color)
    {
        var bar = AddPicture(parent, name, order);
        bar.FillWith(color, size);
        return bar;
    }
}
