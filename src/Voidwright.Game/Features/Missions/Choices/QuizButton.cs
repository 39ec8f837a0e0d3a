/*
 * Shows one quiz answer as a card and lets the player mark it with a click. SetAnswer fills the
 * card from a resource group, drawing either a crew figure or an item image with its name and
 * type. Clicks flip the selected flag, and UpdateButtonState turns the flag into one of two frame
 * sprites.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>An answer card of the quiz: a crew member or an item, which the player can mark.</summary>
public sealed class QuizButton : Component
{
    private const float CrewScale = 2;

    [Wired]
    private Image frame = null!;

    [Wired]
    private Transform container = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private TextLabel typeText = null!;

    /// <summary>
    /// Null until SetAnswer has run.
    /// </summary>
    public VWResourceGroup? answer { get; private set; }

    /// <summary>
    /// Setting this doesn't redraw the card; call UpdateButtonState afterwards.
    /// </summary>
    public bool selected { get; set; }

    public void SetAnswer(VWResourceGroup newAnswer)
    {
        answer = newAnswer;
        switch (newAnswer.resourceType)
        {
            // The guard looks up the design, so an unknown id matches no case and leaves the
            // picture and texts as they were. A level 1 character is made up from the design
            // because PlaceFigure takes a character.
            case CurrencyType.Character
                when CharacterManager.Instance.GetCharacterDesignByID(newAnswer.resourceId) is { } crew:
                var recruit = new VWCharacter
                {
                    CharacterDesignId = crew.CharacterDesignId,
                    CharacterName = crew.CharacterDesignName,
                    Level = 1,
                };
                recruit.InitializeCharacter();
                CrewMenus.PlaceFigure(container.SceneObject, recruit, CrewScale);
                (nameText.Text, typeText.Text) = (crew.CharacterDesignName, crew.RarityString);
                break;
            case CurrencyType.Item when ItemManager.Instance.GetItemDesignByID(newAnswer.resourceId) is { } item:
                Figure(item.ImageSprite?.NativeSprite).Size(48).NativeSize().Under(container);
                nameText.Text = item.ItemDesignName;
                // An item without a subtype gets an empty line instead of the word for none.
                typeText.Text =
                    item.ItemSubType == ItemSubType.None ? "" : item.ItemSubType.ToReadableString().Translate();
                break;
        }

        UpdateButtonState();
    }

    public void QuizOptionSelected()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        selected = !selected;
        UpdateButtonState();
    }

    public void UpdateButtonState() =>
        frame.SetImageSprite(
            SpriteManager.GetSpriteByKey(selected ? "NewBankWindow2" : "NewBankWindow1"),
            imageType: ImageMode.Sliced
        );

    /// <summary>
    /// The frame is the image of the card itself, so swapping its sprite restyles the whole card.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Box().Grow().As(out container),
                Label("", TextStyle.Strong).Centered().As(out nameText),
                Label("", TextStyle.Hint).Centered().As(out typeText)
            )
            .Card()
            .As(out frame)
            .OnClick(QuizOptionSelected)
            .Pad(6)
            .Gap(1)
            .Size(96, 96);
}
