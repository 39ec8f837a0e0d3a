/*
 * Shows a fixed age-rating notice in a scrolling popup. BuildView creates an empty paragraph and
 * hands it to ageAppropriateText, which OnStarted then fills with the five constants joined into
 * one string. The close button only deactivates the object, so the text stays in place.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The notice of who the game is suitable for, which the loading screen offers in the words that the law asks for.</summary>
public sealed class AgeAppropriateMenuPanel : Component
{
    private const string firstDes =
        "一、本游戏是一款模拟策略类游戏，适用于年满16周岁及以上的用户，建议未成年人在家长监护下使用游戏产品。";
    private const string secondDes =
        "二、Voidwright是一款太空题材的策略游戏，玩家在其中建造飞船、培养船员并参与战斗。游戏设有文字聊天功能，其管理遵循相关法律法规。";
    /// <summary>
    /// Breaks off inside a quoted title that fourthDes completes, so the two must stay next to each
    /// other and in this order.
    /// </summary>
    private const string thirdDes =
        "三、为了保护未成年人身心健康，按照国家新闻出版署《关于防止未成年人沉迷网络游戏的通知》《关于进一步严格管理";
    private const string fourthDes =
        "切实防止未成年人沉迷网络游戏的通知》要求，本游戏中设置有用户实名认证系统，未通过实名认证的用户不可进入游戏。为了更好地落实未成年人保护，未满18周岁的用户暂不允许注册账号。游戏中部分玩法和道具需要付费。认证为未成年人的用户将接受以下管理：未满12周岁的用户不能付费；12周岁以上未满16周岁的未成年人用户，单次充值金额不得超过50元人民币，每月充值金额累计不得超过200元人民币；16周岁以上的未成年人用户，单次充值金额不得超过100元人民币，每月充值金额累计不得超过400元人民币。";
    private const string fifthDes = "四、游戏以经营和策略玩法为主，有助于锻炼玩家的规划能力和逻辑思维。";

    [Wired]
    private TextLabel ageAppropriateText = null!;

    public void OnClickClosedBtn() => SceneObject.SetActive(false);

    /// <summary>
    /// Line breaks separate the numbered points, while the no-break space joins thirdDes and
    /// fourthDes, the two halves of point three.
    /// </summary>
    protected override void OnStarted() =>
        ageAppropriateText.Text = $"{firstDes}\n{secondDes}\n{thirdDes}\u00a0{fourthDes}\n{fifthDes}";

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .With(
                Popup(
                    Window(
                        "Age Rating: 16+",
                        new(360, 210),
                        OnClickClosedBtn,
                        ScrollList().Pad(6).With(Paragraph().As(out ageAppropriateText))
                    )
                )
            );
}
