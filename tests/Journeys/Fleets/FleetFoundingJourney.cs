namespace Voidwright.Journeys;

public class FleetFoundingJourney : Journey
{
    [Fact]
    public void AFleetIsFoundedWithItsBadgeAndCostAndIsStillThereAfterARestart()
    {
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            var glint = player.OnServer.Credits;
            player.OpenCouncil();
            player.Picture("council");
            player.Click("Create");
            player.Click("Choose");
            player.Picture("badges");
            player.Click(
                Target.Of<BadgeItem>(badge => badge.badgeSprite?.SpriteId == Content.FleetBadges.SpriteIds[2])
            );
            player.Type(Target.Of<TextField>(), "Lantern & Key");
            player.Picture("founding");
            player.Click("Create".In("AllianceCouncilMenuPanel"));
            player.WaitFor("You are now the founder of*");
            player.Picture("founded");
            player.Click("OK");

            var captain = player.OnServer;
            Assert.Equal(
                (LocalServer.AllianceMembership.FleetAdmiral, glint - 1500),
                (captain.AllianceMembership, captain.Credits)
            );
            Assert.Equal(glint - 1500, UserManager.Instance.user.Credits);
            Assert.Equal(Content.FleetBadges.SpriteIds[2], captain.AllianceSpriteId);

            player.WaitForGone("AllianceCouncilMenuPanel");
            player.OpenCouncil();
            player.WaitFor("Welcome to Fleet Command!");
            player.Picture("council of a member");
        });
        Play(player =>
        {
            player.ArriveAtShip();
            player.OpenOwnFleet();
            player.WaitFor("Lantern & Key");
            player.WaitFor("Fleet Admiral");
            player.Picture("own fleet");
        });
    }
}
