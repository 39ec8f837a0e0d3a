namespace Voidwright.Content;

/// <summary>Something that must hold of the pack. The builder finds every class that implements this.</summary>
internal interface IContentRule
{
    /// <summary>One sentence for each breach.</summary>
    IEnumerable<string> Check(Draft draft);
}
