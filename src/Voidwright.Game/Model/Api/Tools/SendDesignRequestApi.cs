namespace Voidwright.Game;

/// <summary>Asks the server to grant copies of a design.</summary>
public class SendDesignRequestApi : NativeToolRequestApi
{
    public VWRAdminDesignType VWRAdminDesignType { get; set; }
    public int DesignId { get; set; }
    public int Quantity { get; set; }
}
