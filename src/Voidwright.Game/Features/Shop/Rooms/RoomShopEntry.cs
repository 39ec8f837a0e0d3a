/*
 * Draws one tile of the room shop and reports taps on it through Clicked. Show fills in the
 * picture, the name and the button's data for a design, and ShowAllowance adds the count and sets
 * whether the button can be used. The count is hidden until ShowAllowance is first called, so a
 * tile without an allowance shows none.
 */
using QuillEngine;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One room on the shop's shelves: its picture, its name and how many of it the ship has.</summary>
public sealed class RoomShopEntry : Component
{
    public static readonly Vector2 Size = new(84, 70);

    [Wired]
    private RoomStand stand = null!;

    [Wired]
    private CanvasGroup picture = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private SceneObject countLabel = null!;

    [Wired]
    private TextLabel countText = null!;

    [Wired]
    private MultiGraphicButton button = null!;

    [Wired]
    private ButtonData data = null!;

    /// <summary>
    /// Looked up at the moment of the tap, so it can be set or replaced after the view is built;
    /// while it is null a tap does nothing.
    /// </summary>
    public Action? Clicked { get; set; }

    public void Show(RoomDesign design, int index, Skin? skin)
    {
        SceneObject.Name = $"RoomEntry{design.RoomDesignId}";
        (data.category, data.index) = ((int)design.CategoryType, index);
        // Level 1 uses the name without its level, and from level 2 on the full name is shown.
        nameText.Text = design.Level > 1 ? design.RoomName : design.RoomNameWithoutLevel;
        stand.Show(design, skin);
    }

    public void ShowAllowance(int owned, int allowed, bool isLocked)
    {
        countLabel.SetActive(true);
        countText.Text = $"{owned}/{allowed}";
        // Green means that another can be had: 1/3 is green, while 3/3, or 1/3 on a locked entry,
        // is muted.
        countText.Color = owned < allowed && !isLocked ? Tone.Green.Ink(3) : Theme.Muted;
        // An entry that cannot be had yet has its key out of use; its picture still takes the tap that selects it.
        button.Interactable = !isLocked;
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Box()
                    .Add(stand = new() { LargestScale = 1 })
                    .Add(out picture)
                    .Fill(new Padding(3, 3, 4, 15))
                    .Named("Preview")
                    .OnClick(() => Clicked?.Invoke()),
                Label("", TextStyle.Strong with { Size = 8 }).Centered().Dock(Side.Bottom, 12, 2).As(out nameText),
                Row(Label("", TextStyle.Strong with { Size = 8 }).As(out countText))
                    .Glass()
                    .Pad(3, 1)
                    .At(TextAlignment.BottomRight, -2, 14)
                    .Hidden()
                    .As(out countLabel)
            )
            .Add(out data)
            .OnClick<MultiGraphicButton>(() => Clicked?.Invoke())
            .Set<MultiGraphicButton>(key => button = key);
}
