namespace QuillEngine;

/// <summary>What has happened to a panel or an alert.</summary>
public enum UIEvent
{
    None,
    Opened,
    Closed,
}
