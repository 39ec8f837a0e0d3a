using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One level of the festival pass: its Cheer, its free reward and its premium one.</summary>
public sealed class ThemeProgressItemPanel : Component
{
    /// <summary>The room left and right of the reward cells.</summary>
    private const float Inset = 3;

    [Wired]
    public ThemeRewardItem regularRewardItem = null!;

    [Wired]
    public ThemeRewardItem specialRewardItem = null!;

    [Wired]
    public TextLabel titleText = null!;

    public void InitPanel(ThemeActivity rTA, ThemeActivity? sTA, Action<ThemeRewardItem> buttonAction, int index)
    {
        titleText.Text = rTA.RequirementExp ?? "";
        regularRewardItem.init(rTA);
        regularRewardItem.buttonAction = buttonAction;
        specialRewardItem.SceneObject.SetActive(sTA is not null);
        if (sTA is not null)
            specialRewardItem.init(sTA);
        specialRewardItem.buttonAction = buttonAction;
    }

    /// <summary>Gives both reward cells this side, and the level a width to hold them.</summary>
    public void FitCells(float side)
    {
        Fix(SceneObject, side + 2 * Inset, null);
        Fix(regularRewardItem.SceneObject, side, side);
        Fix(specialRewardItem.SceneObject, side, side);
    }

    /// <summary>Sets the room that a fixed-size view asks of its row or column, and its own rectangle.</summary>
    internal static void Fix(SceneObject view, float? width, float? height)
    {
        var element = view.GetOrAddComponent<LayoutElement>();
        var size = view.Transform.SizeDelta;
        if (width is { } across)
            (element.MinWidth, element.PreferredWidth, size.X) = (across, across, across);
        if (height is { } up)
            (element.MinHeight, element.PreferredHeight, size.Y) = (up, up, up);
        view.Transform.SizeDelta = size;
    }

    public void RefreshRewardItem()
    {
        if (specialRewardItem.SceneObject.IsActiveSelf)
            specialRewardItem.UpdateItemUI();
        regularRewardItem.UpdateItemUI();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(Icon(Glyph.Star).Size(10), Label("", TextStyle.Strong with { Size = 8 }).As(out titleText))
                    .Gap(1)
                    .Centered(),
                Embed(Templates.Of<ThemeRewardItem>()).As(out regularRewardItem),
                Embed(Templates.Of<ThemeRewardItem>()).As(out specialRewardItem)
            )
            .Gap(3)
            .Pad(2)
            .Width(54 + 2 * Inset);
}
