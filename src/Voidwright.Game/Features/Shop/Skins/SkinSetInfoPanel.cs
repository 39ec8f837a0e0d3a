/*
 * Shows a skin set's picture and its name with a coloured locked or unlocked mark, and opens the
 * set's description in an alert when the info button is clicked.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Names the set that a skin comes in, and says whether the player has it.</summary>
public sealed class SkinSetInfoPanel : Component
{
    [Wired]
    private Image icon = null!;

    [Wired]
    private TextLabel nameText = null!;

    /// <summary>
    /// Null until InitializeSkinSetInfo runs; until then a click on the info button only makes its
    /// sound.
    /// </summary>
    private SkinSet? _skinSet;

    public void InitializeSkinSetInfo(SkinSet skinSet)
    {
        _skinSet = skinSet;
        icon.SetImageSprite(skinSet.Sprite);
        // Ownership is read once, here, so a set unlocked while the panel is open keeps its old
        // mark until the panel is initialised again.
        nameText.Text = UserManager.Instance.user.HasUnlockedSkin(skinSet.SkinSetId)
            ? $"{skinSet.SkinSetName} (<color=lime>{"Unlocked".Translate()}</color>)"
            : $"{skinSet.SkinSetName} (<color=red>{"Locked".Translate()}</color>)";
    }

    public void ShowInfo()
    {
        ShopMenus.PlayClick();
        if (_skinSet is { } set)
            AlertController.ShowAlert(set.SkinSetName, set.SkinSetDescription, sprite: set.Sprite);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Figure().Size(24).As(out icon),
                Label("", TextStyle.Strong).Grow().As(out nameText),
                IconButton(Glyph.Info, ShowInfo, size: 20)
            )
            .Card()
            .Pad(4, 2);
}
