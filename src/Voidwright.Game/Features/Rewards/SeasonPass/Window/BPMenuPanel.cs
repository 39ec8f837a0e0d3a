using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A plain window of the season pass, which shows itself as any window does. Nothing opens it yet.</summary>
public sealed class BPMenuPanel : MenuPanel
{
    [Template("MenuTemplates/BattlePass/BPMenuPanel")]
    private void BuildView() => MenuWindow(this, "Season Pass", new(300, 0), Paragraph("").Centered());
}
