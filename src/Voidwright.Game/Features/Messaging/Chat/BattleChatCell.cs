using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One line of a live battle's chat.</summary>
public sealed class BattleChatCell : ChatCell
{
    [Template]
    private void BuildView() => Root(this).Clicks().Row(LineParts().Grow()).Pad(2).FitContent(width: false);
}
