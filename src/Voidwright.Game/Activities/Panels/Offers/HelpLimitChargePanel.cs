/*
 * Shows the fixed rules of continuous purchase in a scrolling window, beneath a period text that
 * the opener passes in.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The rules of continuous purchase.</summary>
public sealed class HelpLimitChargePanel : MenuPanel
{
    public const string Rules =
        "\n活动描述：\t活动时间内，玩家每天参与任意充值则累计其充值天数，满足对应的天数则可以解锁领取对应的档位奖励。"
        + "\n注意事项：\t活动时间内，连充的不会中断，累计充值天数统计在每天08:00刷新。"
        + "\n情景举例：\t玩家A本次活动第1天和第5天参与了充值，但第2、3、4天均无充值，则在第5天充值后仍然会解锁活动页面“累计2天充值”的活动奖励。";

    [Wired]
    public TextLabel desText = null!;

    /// <summary>
    /// Rules begins with a line break, so the period text keeps its own first line. The window is
    /// built untitled and gets its title here.
    /// </summary>
    public void ShowLimitChargeHelp(string timeTxt)
    {
        desText.Text = timeTxt + Rules;
        titleText.Text = "活动规则";
    }

    [Template("ChinaResources/HelpLimitChargePanel")]
    private void BuildView() => MenuWindow(this, "", new(320, 220), ScrollList().With(Paragraph().As(out desText)));
}
