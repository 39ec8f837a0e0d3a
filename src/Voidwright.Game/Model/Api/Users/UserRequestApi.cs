namespace Voidwright.Game;

/// <summary>The base of the requests to the user service.</summary>
public class UserRequestApi : BaseRequestApi;
