namespace QuillEngine;

/// <summary>The name kept for a panel with tabs, which has no behaviour.</summary>
public class TabbedMenuPanel;
