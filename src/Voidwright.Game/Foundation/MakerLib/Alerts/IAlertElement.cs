namespace QuillEngine;

/// <summary>A piece of an alert's content.</summary>
public interface IAlertElement
{
    Alert? Alert { get; set; }

    void UpdateElement();
}
