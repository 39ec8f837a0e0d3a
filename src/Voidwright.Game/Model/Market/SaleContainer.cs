namespace Voidwright.Game;

/// <summary>A list of market listings.</summary>
[XmlRoot("Sales")]
public sealed class SaleContainer : RecordContainer<SaleContainer>
{
    [XmlElement("Sale")]
    public List<VWSale> allSales = [];
}
