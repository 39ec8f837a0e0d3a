namespace Voidwright.Game;

/// <summary>The designs of the table that was asked for.</summary>
public class GetDesignsResponseApi : NativeToolResponseApi
{
    public List<VWRAdminDesign>? VWRAdminDesigns { get; set; }
}
