namespace Voidwright.Game;

/// <summary>Asks for the designs of one table.</summary>
public class GetDesignsRequestApi : NativeToolRequestApi
{
    public VWRAdminDesignType VWRAdminDesignType { get; set; }
}
