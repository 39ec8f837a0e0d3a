namespace Voidwright.Game;

/// <summary>A design as the admin tool lists it.</summary>
public class VWRAdminDesign : BaseModel
{
    public int Id { get; set; }
    public string? Name { get; set; }
}
