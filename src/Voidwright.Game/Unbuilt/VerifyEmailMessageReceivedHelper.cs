namespace Voidwright.Game;

public partial class VerifyEmailMessageReceivedHelper : Component { }
