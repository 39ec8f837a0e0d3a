namespace Voidwright.Engine;

/// <summary>What a page reports: a load started or finished, its progress, an error, or a wish of the page's own.</summary>
/// <param name="Text">The address, for a start or a finish; the message, for an error.</param>
/// <param name="Progress">From 0 to 1, for progress.</param>
public readonly record struct WebPageEvent(WebPageEventKind Kind, string Text = "", double Progress = 0);
