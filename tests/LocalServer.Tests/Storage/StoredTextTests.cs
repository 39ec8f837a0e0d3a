namespace Voidwright.LocalServer.Tests;

/// <summary>Texts beyond ASCII, which the store compares in their stored bytes to tell a change from none.</summary>
public sealed class StoredTextTests : ServerTest
{
    [Theory]
    [InlineData("舰长", "舰队")]
    [InlineData("Ann 🚀", "Ann 🛸")]
    [InlineData("Zoë", "Zoé")]
    public void A_change_to_a_text_beyond_ascii_is_kept_through_restarts(string first, string second)
    {
        var player = SignInNew();
        player.Edit(captain => captain.Name = first);
        Restart();
        Assert.Equal(first, player.Captain.Name);

        // Changed, changed back and changed again in separate requests: each save compares with what was read.
        player.Edit(captain => captain.Name = second);
        player.Edit(captain => captain.Name = first);
        player.Edit(captain => captain.Name = second);
        Restart();
        Assert.Equal(second, player.Captain.Name);
    }
}
