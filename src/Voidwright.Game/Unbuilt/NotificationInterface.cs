namespace Voidwright.Game;

public partial interface NotificationInterface { }
