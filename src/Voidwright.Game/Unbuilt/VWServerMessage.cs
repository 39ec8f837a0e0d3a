/*
 * Carries a server message text, which may be null.
 */
namespace Voidwright.Game;

public partial class VWServerMessage : VWObject
{
    public string? Message { get; set; }
}
