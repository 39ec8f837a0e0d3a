namespace Voidwright.Game;

/// <summary>Turns marker words in a label's text into pictures within the line.</summary>
public sealed class PictureText : Component
{
    /// <summary>The picture for each marker. A marker without one shows as nothing.</summary>
    public Dictionary<string, SpriteDesign?> Icons { get; } = [];

    public string WithPictures(string text) =>
        Icons.Aggregate(text, (result, icon) => result.Replace(icon.Key, InlineSprites.Tag(icon.Value)));
}
