namespace Voidwright.Game;

/// <summary>The table of AI commands built into items as a document.</summary>
[XmlRoot("ItemDesignActions")]
public sealed class ItemDesignActionContainer : DesignContainer<ItemDesignActionContainer>
{
    [XmlElement("ItemDesignAction")]
    public List<ItemDesignAction> itemDesignActions = [];
}
