using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class HLPhoneLoginPanel
{
    [Template("MenuTemplates/HLPhoneLoginPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "手机号登录",
            new(320, 0),
            Row(
                    Label("手机号").Width(56),
                    InputBox("请输入手机号").Grow().As(out phoneField),
                    IconButton(Glyph.Down, OnClickCachePhoneNumberPanel, size: 20).As(out cacheArrow)
                )
                .Gap(4),
            Column(ScrollList().ContentAs(out cacheList).Height(84)).Hidden().As(out cachePanel),
            Row(
                    Label("验证码").Width(56),
                    InputBox("请输入验证码").Grow().As(out codeField),
                    TextButton(GetCodeText, OnClickGetVCode)
                        .Width(76)
                        .As(out getCodeButton)
                        .PartAs("Text", out countdownText)
                )
                .Gap(4),
            Footer(MainButton("登录", OnClickButtonLoginByCode).As(out confirmButton))
        );
}
