namespace Voidwright.Game;

/// <summary>Attaches an e-mail address and a password to the account.</summary>
public class RegisterUserRequestApi : UserRequestApi
{
    public string? Email { get; set; }
    public string? Password { get; set; }
    public string? DeviceKey { get; set; }
    public bool EmailNotificationEnabled { get; set; }
}
