using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A captain's name and trophies, as the search results and the requests received show them.</summary>
public sealed class FriendDefaultCell : Component
{
    private static readonly Color AdminColor = new(1, 0, 0, 1);
    private static readonly Color CommunityManagerColor = new(1, 0, 1, 1);

    public TextLabel userNameText = null!;
    public TextLabel trophyText = null!;

    /// <summary>The row of a captain's picture, name and trophies, with this component on it.</summary>
    /// <param name="stacked">Puts the trophies under the name, where the row leaves the name little room.</param>
    public static View Build(out FriendDefaultCell cell, bool stacked = false)
    {
        var parts = new FriendDefaultCell();
        cell = parts;
        var name = Label("", TextStyle.Strong).As(out parts.userNameText);
        var trophies = Amount(Glyph.Trophy, TextStyle.Small).As(out parts.trophyText);
        return Row(
                Icon(Glyph.Crew),
                stacked
                    ? Column(name, trophies.Align(TextAlignment.Left)).Gap(0).Grow()
                    : Row(name.Grow(), trophies).Gap(4).Grow()
            )
            .Gap(4)
            .Grow()
            .Add(parts);
    }

    /// <summary>A user record: administrators show in red and community managers in magenta.</summary>
    public void UpdateUI(VWUser user)
    {
        userNameText.Color =
            user.IsAdmin ? AdminColor
            : user.IsCommunityManager ? CommunityManagerColor
            : Color.White;
        RefreshUI(user.Name, user.Trophy);
    }

    public void UpdateUI(VWFriend friend) => RefreshUI(friend.Name, friend.FriendTrophy);

    public void RefreshUI(string? userName, int trophy)
    {
        userNameText.Text = RichText.MakeSafe(userName);
        trophyText.Text = $"{trophy}";
    }
}
