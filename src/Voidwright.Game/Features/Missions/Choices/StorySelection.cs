/*
 * Shows one story answer with its title and price, and charges for it when it is chosen. UpdateUI
 * reads VwMissionEvent and remembers the cost, SelectStory checks the requirements, and
 * WhenAffordable runs the choice once payment allows it. Assign the event and call UpdateUI before
 * a choice can be made, because the charge relies on the cost remembered there. Subclasses reuse
 * the title, payment and layout helpers and replace the rest.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One answer that the player can give in a story, with its price.</summary>
public class StorySelection : Component
{
    [Wired]
    private Image buttonIcon = null!;

    [Wired]
    private TextLabel buttonText = null!;

    [Wired]
    private SceneObject priceContainer = null!;

    [Wired]
    private Image priceIcon = null!;

    [Wired]
    private TextLabel priceText = null!;

    [Wired]
    private SceneObject infoButton = null!;

    /// <summary>
    /// Holds the cost of the answer, despite its name; null means that it is free.
    /// </summary>
    private VWResourceGroup? rewardItem;

    public VWMissionEvent VwMissionEvent { get; set; } = new();

    public virtual void UpdateUI()
    {
        ShowTitleAndPrice();
        // Only a vote with event data goes on to the situation icon and the info button; other
        // answers show just title and price.
        if (
            VwMissionEvent.MissionEventType != MissionEventType.Votes
            || string.IsNullOrWhiteSpace(VwMissionEvent.EventXmlString)
        )
            return;
        if (Ballot.SituationOf(VwMissionEvent) is { } situation)
        {
            buttonIcon.SetImageSprite(situation.IconSprite, nativeSize: true);
            buttonIcon.SetActive(true);
        }

        infoButton.SetActive(true);
    }

    public virtual void SelectStory()
    {
        // RequirementString decides, while RequirementSets only explains a refusal. The scene
        // controller may already be gone, in which case the choice is dropped.
        if (MissionManager.Instance.MissionConditionsCheck(VwMissionEvent.RequirementString))
            WhenAffordable(() => StorySceneController.Instance.OrNull()?.SelectStoryEvent(VwMissionEvent));
        else if (VwMissionEvent.RequirementSets.Count > 0)
            AlertController.ShowAlert(
                "Requirements Not Met".Translate(),
                "You are not eligible to select this option until the following requirements have been fulfilled:".Translate(),
                requirements: VwMissionEvent.RequirementSets
            );
    }

    protected void ShowTitleAndPrice()
    {
        buttonText.Text = VwMissionEvent.Title == "" ? "Continue".Translate() : VwMissionEvent.Title;
        // Takes the last cost item, or null from an empty list, which hides the price.
        rewardItem = VwMissionEvent.CostItems.LastOrDefault();
        priceContainer.SetActive(rewardItem is not null);
        if (rewardItem is null)
            return;
        priceIcon.SetImageSprite(rewardItem.GetSpriteForReward(), nativeSize: true);
        priceText.Text = rewardItem.quantity.ToFormattedString(roundUp: true);
    }

    /// <summary>Nothing is deducted here: that waits for the server to accept the choice.</summary>
    protected void WhenAffordable(Action select)
    {
        if (rewardItem is not { } cost)
        {
            select();
            return;
        }

        PaymentHelper.HandlePayment(
            new(cost.resourceType, cost.quantity),
            cost.resourceId,
            null,
            new(
                SceneObject,
                purchase =>
                {
                    // A purchase without an error, or no purchase at all, counts as success; an
                    // error shows its message and the choice isn't made.
                    if (purchase?.error is { } error)
                        AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
                    else
                        select();
                }
            )
        );
    }

    /// <summary>
    /// The price container and its text are the same widget, so hiding one hides both.
    /// </summary>
    protected void BuildChoice() =>
        Root(this)
            .Row(
                Figure(Glyph.Right.Sprite()).Size(12),
                Icon().Hidden().As(out buttonIcon),
                Label("", TextStyle.Strong).Outlined().Grow().As(out buttonText),
                Amount().Hidden().As(out priceContainer).As(out priceText).PartAs("Icon", out priceIcon),
                IconButton(Glyph.Info, InfoButtonClicked, size: 18).Hidden().As(out infoButton)
            )
            .Key(Tone.Teal, SelectStory)
            // A story choice makes no sound of its own; an instant mission's plays its click.
            .Pad(new Padding(6, 6, 0, 2))
            .Height(24);

    private void InfoButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Without a situation, the alert shows the title over an empty text.
        AlertController.ShowAlert(VwMissionEvent.Title, Ballot.SituationOf(VwMissionEvent)?.SituationDescription ?? "");
    }

    [Template]
    private void BuildView() => BuildChoice();
}
