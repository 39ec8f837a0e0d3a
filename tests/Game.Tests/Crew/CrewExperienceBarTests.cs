/*
 * Checks how CrewMenus.ShowExperience fills the experience bar: empty at the level's lower bound,
 * full at its upper bound, about half in between, and full at either bound once the level is the
 * highest.
 */
namespace Voidwright.Game.Tests;

public sealed class CrewExperienceBarTests : CrewViewTest
{
    [Theory]
    [InlineData(CharacterManager.MAX_CHARACTER_LEVEL, 0, 1f)]
    [InlineData(CharacterManager.MAX_CHARACTER_LEVEL, 1, 1f)]
    [InlineData(5, 0, 0f)]
    [InlineData(5, 1, 1f)]
    public void TheBarFillsByTheLevelsShareAndIsFullAtTheTop(int level, int pastMin, float fill)
    {
        var crew = Record(record => record.Level = level);
        // pastMin is a switch and not an amount: 0 puts Xp on the level's MinXP, any other value
        // on its MaxXP.
        crew.Xp = pastMin == 0 ? crew.MinXP : crew.MaxXP;
        var bar = new SceneObject("bar").AddComponent<Image>();
        var text = new SceneObject("text").AddComponent<TextLabel>();

        CrewMenus.ShowExperience(crew, bar, text);

        Assert.Equal(fill, bar.FillAmount, 0.001f);
        Assert.True(float.IsFinite(bar.FillAmount));
    }

    [Fact]
    public void HalfwayThroughALevelFillsHalf()
    {
        var crew = Record(record => record.Level = 10);
        crew.Xp = (crew.MinXP + crew.MaxXP) / 2;
        var bar = new SceneObject("bar").AddComponent<Image>();

        CrewMenus.ShowExperience(crew, bar, new SceneObject("text").AddComponent<TextLabel>());

        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);
    }
}
