/*
 * Checks that the copy EjectedCrew makes of a crew view still stands one second before
 * LifeSeconds, is gone one second after, and leaves the crew member's own view alone.
 */
namespace Voidwright.Game.Tests;

public sealed class EjectedCrewTests : HomeShipTest
{
    [Fact]
    public void AnEjectedCrewMembersLikenessIsTakenAwayByItsOwnTimer()
    {
        Stand();
        var crew = ShipView.characterEntities[0];
        var likeness = EjectedCrew.CopyOf(crew, ShipView.SceneObject);

        Assert.Equal(EjectedCrew.LifeSeconds, likeness.RequireComponent<AutoDestroy>().delayTime);
        Step(EjectedCrew.LifeSeconds - 1);
        Assert.True(likeness.Exists());
        Step(2);
        Assert.False(likeness.Exists());
        Assert.True(crew.Exists());
    }
}
