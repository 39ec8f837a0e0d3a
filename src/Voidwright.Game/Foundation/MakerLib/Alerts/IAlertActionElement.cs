namespace QuillEngine;

/// <summary>One of an alert's buttons.</summary>
public interface IAlertActionElement
{
    Action? AlertAction { get; set; }

    void InvokeAction();
}
