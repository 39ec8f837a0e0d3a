namespace Voidwright.Game;

/// <summary>An answer in the window of an instant mission, to which it hands its event.</summary>
public sealed class InstantStorySelection : StorySelection
{
    public Action<VWMissionEvent>? selectAction;

    public override void UpdateUI() => ShowTitleAndPrice();

    public override void SelectStory()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        WhenAffordable(() => selectAction?.Invoke(VwMissionEvent));
    }

    [Template]
    private void BuildView() => BuildChoice();
}
