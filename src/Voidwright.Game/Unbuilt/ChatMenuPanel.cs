namespace Voidwright.Game;

public partial class ChatMenuPanel : TabbedMenuPanel;
