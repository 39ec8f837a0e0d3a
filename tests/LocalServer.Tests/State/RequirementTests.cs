/*
 * Reads requirement texts against one seeded captain, whose ship is of level 2, and compares each
 * answer with the table.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class RequirementTests : ServerTest
{
    [Fact]
    public void TermsAreReadAgainstTheCaptainAndTheirShip()
    {
        (string Text, bool Holds)[] cases =
        [
            ("", true),
            ("shiplevel>=2", true),
            ("shiplevel>2", false),
            ("trophy<=20&&glint>=100", true),
            ("shiplevel>=3&&mission:1", false),
            ("shiplevel>=3||mission:1", true),
            ($"research:{ResearchIds.Paint}", false),
            ($"room:{RoomIds.Quarters}>=1", true),
            ($"room:{RoomIds.Of(RoomIds.Quarters, 3)}>=1", false),
            ($"item:{ItemIds.Gas}x600", true),
            ("charactersoflevel:2>=2", false),
            ("isvip==0", true),
            ("skin:999", false),
        ];
        var player = SignIn(SeededCaptains.Graduate());

        Assert.All(
            cases,
            each => Assert.Equal(each.Holds, Controls.Edit(player.Id, captain => captain.Meets(each.Text)))
        );
    }
}
