namespace Voidwright.Content;

/// <summary>The ids of the news, which devices store as the last that they have shown.</summary>
public static class NewsIds
{
    public const int Welcome = 1;
    public const int NewHulls = 2;
    public const int FirstLampVote = 3;

    /// <summary>The highest id, which a device that has seen all the news has stored.</summary>
    public const int Newest = FirstLampVote;
}
