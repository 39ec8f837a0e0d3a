namespace Voidwright.Game.Tests;

public sealed class CrewMergeSceneTests : CrewViewTest
{
    /// <summary>
    /// Each of the two stops half its own width from the middle, so with one wider than the other the place between
    /// them, where the tube stands, is off the middle of the stage.
    /// </summary>
    [Fact]
    public void TheTubeStandsHalfwayBetweenAPairOfDifferentWidths()
    {
        var wide = WiderDesign(2, 40);
        CrewMergeSceneController.mergingCharacter1 = Record();
        CrewMergeSceneController.mergingCharacter2 = Record(record =>
            (record.CharacterId, record.CharacterDesignId) = (4, wide.CharacterDesignId)
        );
        CrewMergeSceneController.MergedVWCharacter = Record(record => record.CharacterId = 5);
        try
        {
            Scenes.LoadNow("CrewMergeScene");
            Step(3.5f);
            var pair = Scenes.FindAll<CharacterUIEntity>();
            Assert.Equal([16, 40], pair.Select(view => view.Width));
            var stops = pair.Select(view => view.Transform.LocalPosition.X).ToList();

            StepUntil(() => Scenes.FindByName("BreedingTube") is not null, withinSeconds: 10);
            var tube = Scenes.FindByName("BreedingTube")!.Transform;
            Assert.Equal((40 - 16) * CrewMeeting.Scale / 4, stops.Average(), 0.01f);
            Assert.Equal(stops.Average(), tube.AnchoredPosition.X, 0.01f);
        }
        finally
        {
            CrewMergeSceneController.mergingCharacter1 = null;
            CrewMergeSceneController.mergingCharacter2 = null;
            CrewMergeSceneController.MergedVWCharacter = null;
        }
    }
}
