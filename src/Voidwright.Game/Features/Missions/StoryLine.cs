namespace Voidwright.Game;

/// <summary>One text of a story, which is written as "[portrait]Speaker: words".</summary>
/// <param name="Tag">Names the portrait: a sprite's id, or "userprofile" for the player's captain.</param>
/// <param name="Speaker">Null when whoever spoke last goes on.</param>
public readonly record struct StoryLine(string Tag, string? Speaker, string Words)
{
    public SpriteDesign? Portrait =>
        Tag.Equals("userprofile", StringComparison.OrdinalIgnoreCase)
            ? ShipManager.Instance.PlayerShip?.PlayerVWCharacter?.CharacterDesign?.ProfileSprite
        : int.TryParse(Tag, CultureInfo.InvariantCulture, out var spriteId) && spriteId != 0
            ? SpriteManager.Instance.GetSpriteById(spriteId)
        : null;

    /// <summary>A text of the story scene or the instant mission panel.</summary>
    public static StoryLine Parse(string text) => Parse(text, UserManager.Instance.user.Name ?? "");

    /// <summary>An end text of a ground adventure, where a text without a closing bracket is words alone.</summary>
    public static StoryLine ParseWords(string text) =>
        Parse(text, UserManager.Instance.user.Name ?? "", bareTextIsTag: false);

    /// <summary>
    /// A text without a closing bracket is its own tag as well as its words, so that a text that is only a sprite's id
    /// shows that sprite, unless <paramref name="bareTextIsTag"/> is off: then it has no tag and no portrait.
    /// </summary>
    public static StoryLine Parse(string text, string playerName, bool bareTextIsTag = true)
    {
        // The name goes in last, so that brackets or a colon in it are not taken for markup.
        const string standIn = "\uFFFC";
        var pieces = MissionManager.SeparateSpecialCaseFromStoryText(
            MissionManager.ParseUsernameInStoryTexts(text, standIn)
        );
        // The speaker is the first of the pieces between colons and the words the last, whatever lies between.
        var said = pieces[^1].Contains(": ") ? pieces[^1].Split(':') : [pieces[^1]];
        var tag = pieces.Length > 1 || bareTextIsTag ? pieces[0] : "";
        return new(tag, said.Length > 1 ? Named(said[0]) : null, Named(said[^1].TrimStart(' ')));

        string Named(string words) => words.Replace(standIn, RichText.MakeSafe(playerName));
    }
}
