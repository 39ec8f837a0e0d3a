using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A large button into one of the shops, with a sample of its goods and a count of what can be bought there.</summary>
public sealed class ShopTile : Component
{
    [Wired]
    public ShopWindow window = null!;

    [Wired]
    private CanvasGroup group = null!;

    [Wired]
    private SceneObject availablePurchasesIcon = null!;

    [Wired]
    private TextLabel availablePurchasesText = null!;

    public static View Build(out ShopTile tile, string caption, Glyph icon, Tone tone, Action clicked) =>
        Column(
                ShopViews.Showcase(tone, Box().Add(out ShopWindow window).Fill(2)).Grow(),
                Row(Icon(icon), Label(caption, TextStyle.Title with { Size = 12 })).Centered().Height(18),
                Badge().Hidden().As(out SceneObject badge).As(out TextLabel count)
            )
            .Named($"{caption}MenuButton")
            .Pad(3)
            .Gap(2)
            .OnClick(clicked)
            .Add(out CanvasGroup group)
            .Add(
                tile = new()
                {
                    window = window,
                    group = group,
                    availablePurchasesIcon = badge,
                    availablePurchasesText = count,
                }
            )
            .Grow();

    /// <summary>A tile that is not offered is left empty in its place; the hub decides whether another takes it.</summary>
    public void SetOffered(bool isOffered) =>
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (isOffered ? 1 : 0, isOffered, isOffered);

    public void ShowCount(int count)
    {
        availablePurchasesIcon.SetActive(count > 0);
        availablePurchasesText.Text = $"{count}";
    }
}
