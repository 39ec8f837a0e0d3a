namespace Voidwright.Game;

// The crate that stands in a room while it has something to collect.
public partial class RoomEntity
{
    protected const string CrateTemplatePath = "ResourceItemMainTemplate";

    /// <summary>What a printer must have made, by its rate, before it shows a crate.</summary>
    private const int LeastPrinted = 100;

    /// <summary>From the room's bottom left corner to a crate's centre.</summary>
    private static readonly Vector2 CrateInset = new(EntityParts.Cell / 1.5f, EntityParts.Cell / 2.5f);

    public SceneObject? resourceObject;

    /// <summary>The template of the amount that floats up from a collected crate.</summary>
    public Template? threeDText;

    /// <summary>Shows a crate in a starbase's printer that has something ready for the player.</summary>
    public void CheckPrint()
    {
        if (
            Room
                is not {
                    RoomType: RoomType.Printer,
                    RoomStatus: RoomStatus.Normal,
                    CapacityUsed: > 0,
                    RoomDesign: { } design
                } room
            || UserManager.Instance.GetUserFleetCollectionByRoomId(room.RoomId) is not { } collection
        )
            return;
        var start = collection.StartDate > room.ManufactureStartDate ? collection.StartDate : room.ManufactureStartDate;
        if ((SharedManager.CurrentTime() - start).TotalSeconds * design.ManufactureRate <= LeastPrinted)
            return;
        if (!resourceObject.Exists())
        {
            var spriteKey = design.ManufactureType == ItemType.None ? "iconCash" : "PrinterCrateClosed";
            CreateCrate(CrateTemplatePath, spriteKey, "PrintedGlintItem")?.Transform.LocalScale = new(0.8f, 0.8f, 1);
        }

        ShowCrate();
        resourceObject?.Transform.SetAsLastSibling();
        // Marked as pulsing before any pulse has begun, which keeps the crate still: a printed crate does not throb.
        resourceObject?.GetOrAddComponent<PunchAnimator>().animating = true;
    }

    /// <summary>Makes the room's crate, among the ship's crew.</summary>
    protected SceneObject? CreateCrate(string templatePath, string spriteKey, string nameSuffix)
    {
        resourceObject = shipEntity?.characterLayer.AddPart(templatePath, SceneObject.Name + nameSuffix);
        resourceObject.ShowPicture(spriteKey);
        resourceObject?.GetComponent<ItemEntity>()?.sourceRoom = this;
        return resourceObject;
    }

    protected void ShowCrate()
    {
        resourceObject?.SetActive(true);
        PlaceCrate();
    }

    /// <summary>Stands the crate on the room's floor. A selected room carries its crate with it instead.</summary>
    protected void PlaceCrate()
    {
        if (isSelected || !resourceObject.Exists() || shipEntity is not { } ship)
            return;
        resourceObject.Transform.SetParent(ship.characterLayer.Transform);
        resourceObject.Transform.LocalPosition = Transform.LocalPosition.XY + Transform.Rect.Min + CrateInset;
    }
}
