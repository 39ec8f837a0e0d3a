namespace Voidwright.Game;

// What a part wears over itself, and what the body holds in its hand.
public partial class CharacterPartObject
{
    /// <summary>Over the parts themselves.</summary>
    private const int GearOrder = 2;

    /// <summary>Where a weapon is carried, from the middle of the waist.</summary>
    private static readonly Vector3 Hip = new(2, 1, 0);

    /// <summary>The worn item.</summary>
    public SceneObject? subPart;

    /// <summary>The item in the hand. Once made, it is only shown and hidden.</summary>
    public SceneObject? wieldItem;

    [Wired]
    private Template subPartTemplate = null!;

    // A figure turns round either by its legs' scale, which mirrors all that is below, or sprite by sprite.
    private bool IsMirroredByScale => characterEntity.Legs.Transform.LocalScale.X < 0;

    /// <summary>Makes the object a part of that view.</summary>
    public static CharacterPartObject Build(CharacterEntity view, CrewPieceBuilder form, SceneObject node)
    {
        form.Picture(node, order: 0);
        if (!form.OnCanvas)
            node.AddComponent(new SpriteOutline { OutlineSize = FigureRim.OwnOutlineSize });
        var worn = new Template("SubPart", root => form.Picture(CrewPieceBuilder.Place(root), GearOrder));
        return node.AddComponent(new CharacterPartObject { characterEntity = view, subPartTemplate = worn });
    }

    public void CreateSubPart(SpriteDesign? itemSprite)
    {
        subPart = subPart.OrNull() ?? subPartTemplate.Create(Transform);
        subPart.Name = itemSprite?.SpriteKey ?? subPart.Name;
        CrewPieces.Show(subPart, itemSprite);
        FaceLikePart(subPart);
    }

    public void DestroySubPart()
    {
        subPart.OrNull()?.Destroy();
        subPart = null;
    }

    public void WearView(SpriteDesign? itemSprite, ItemSubType subType)
    {
        CreateSubPart(itemSprite);
        if (subType == ItemSubType.EquipmentWeapon)
            ShowActionSprite();
    }

    public void SetSubPartSortingOrder(int order) =>
        subPart.OrNull()?.GetComponent<SpriteRenderer>()?.SortingOrder = order;

    public void SetSubPartAlpha(float alpha)
    {
        if (subPart.Exists())
            CrewPieces.SetAlpha(subPart, alpha);
    }

    public void SetSubPartColor(Color color)
    {
        if (subPart.Exists())
            CrewPieces.SetColor(subPart, color);
    }

    /// <summary>Holds out the item whose sprite has that key, in place of what is carried.</summary>
    public void WieldItem(string itemName)
    {
        ShowActionSprite();
        wieldItem = wieldItem.OrNull() ?? CreateWieldItem();
        wieldItem.Name = itemName;
        wieldItem.SetActive(true);
        var design = SpriteManager.GetSpriteByKey(itemName);
        CrewPieces.SetSprite(wieldItem, design);
        var size = wieldItem.Transform.Size = new(design?.Width ?? 0, design?.Height ?? 0);

        wieldItem.GetComponent<Image>()?.Mode = ImageMode.Sliced;
        wieldItem.Transform.LocalScale = Vector3.One;

        // A figure that its legs' scale has turned round already holds the item out on the side it faces; turning the
        // item as well would put it behind the figure's back, pointing away.
        var backwards = !characterEntity.IsUI && characterEntity.flipped && !IsMirroredByScale;
        var reach = (Transform.Width + size.X) / 2 - 3;
        wieldItem.GetComponent<SpriteRenderer>()?.FlipX = backwards;
        wieldItem.Transform.LocalPosition = new(backwards ? -reach : reach, Transform.Height * 0.75f + 1, 0);
        wieldItem.Transform.LocalRotation = 0;
        SetSubPartColor(Color.Clear);
        if (subPart.Exists())
            (subPart.Transform.LocalPosition, subPart.Transform.LocalRotation) = (
                wieldItem.Transform.LocalPosition,
                wieldItem.Transform.LocalRotation
            );
    }

    public virtual void HideItem() => ShowStandardSprite(Tilt);

    [Template("CharacterUIEquipItemTemplate")]
    private static void BuildMenuItem(SceneObject root) =>
        CrewPieceBuilder.Menu.Picture(CrewPieceBuilder.Place(root), GearOrder);

    private SceneObject CreateWieldItem()
    {
        var item = Templates
            .Get(characterEntity.IsUI ? "CharacterUIEquipItemTemplate" : "GenericCenterObjectNew")
            .Create(Transform);
        if (item.GetComponent<SpriteRenderer>() is { } renderer)
            (renderer.SortingLayerName, renderer.SortingOrder) = (DrawLayers.CharacterParts, GearOrder);
        return item;
    }

    private void FaceLikePart(SceneObject item) =>
        item.GetComponent<SpriteRenderer>()?.FlipX = GetComponent<SpriteRenderer>() is { FlipX: true };

    private void Carry(float angle)
    {
        if (!subPart.Exists())
            return;
        SetSubPartColor(Color.White);
        // The angle turns the other way on a figure that faces left; one that its legs' scale has turned round is
        // turned the other way by that scale already, and would be turned back by the angle's sign.
        subPart.Transform.LocalRotation = IsMirroredByScale ? -MathF.Abs(angle) : angle;
        if (MathF.Abs(angle) > 1)
            subPart.Transform.LocalPosition = Hip;
    }
}
