using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One level of the festival pass: its Cheer, its free reward and its premium one.</summary>
public sealed class ThemeProgressItemPanel : Component
{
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
            .Width(60);
}
