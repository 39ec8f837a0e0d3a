using System.Xml.Linq;
using Voidwright.Content;

namespace Voidwright.Journeys;

/// <summary>Changes a ship as a battle's record holds it, so that the battle goes a certain way.</summary>
public static class ShipRigging
{
    /// <summary>Takes away every AI command, so that the ship does only what it is told.</summary>
    public static string Idle(this string? shipXml) =>
        shipXml.Edited(ship =>
            ship.Descendants().Where(element => element.Name.LocalName is "RoomAction" or "CharacterAction").Remove()
        );

    public static string WithHull(this string? shipXml, double points) =>
        shipXml.Edited(ship => ship.SetAttributeValue("Hp", points));

    public static string WithItem(this string? shipXml, int itemDesignId) =>
        shipXml.Edited(ship =>
            ship.Element("Items")!
                .Add(
                    new XElement(
                        "Item",
                        new XAttribute("ItemId", int.MaxValue),
                        new XAttribute("ItemDesignId", itemDesignId),
                        new XAttribute("Quantity", 1),
                        ship.Attribute("ShipId")
                    )
                )
        );

    /// <summary>A ship without a bridge can neither escape nor stop another from escaping.</summary>
    public static string WithoutBridge(this string? shipXml) =>
        shipXml.Edited(ship =>
        {
            var bridges = ship.Descendants("Room")
                .Where(room =>
                    Catalog.Starter.Get<RoomRow>((int)room.Attribute("RoomDesignId")!).RoomType
                    == Content.RoomType.Bridge
                )
                .ToList();
            ship.Descendants("Character")
                .Where(member =>
                    bridges.Exists(room => (int?)room.Attribute("RoomId") == (int?)member.Attribute("RoomId"))
                )
                .Remove();
            bridges.Remove();
        });

    private static string Edited(this string? shipXml, Action<XElement> edit)
    {
        var root = XElement.Parse(shipXml!);
        edit(root.DescendantsAndSelf("Ship").First());
        return root.ToString(SaveOptions.DisableFormatting);
    }
}
