/*
 * Plays the rattle of a gift box and then replaces itself with a GSGiftBoxDetailPanel.
 * UpdateRewardInfo only stores the rewards, so it has to be called before the animation ends and
 * OpenDetailPanel passes them on.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A collected gift that rattles and bursts open, and then gives way to the list of what was in it.</summary>
public sealed class GSExplorationGiftOpenPanel : Component
{
    private const float RattleSeconds = 0.9f;

    private IReadOnlyList<VWResourceGroup> _resourceGroups = [];

    public void UpdateRewardInfo(IReadOnlyList<VWResourceGroup> rewards) => _resourceGroups = rewards;

    public void OpenDetailPanel()
    {
        if (!this.Exists())
            return;
        // The new panel goes under this one's parent, so it survives the destruction of this
        // object.
        Templates.Of<GSGiftBoxDetailPanel>().Create(Transform.Parent).UpdateRewardInfo(_resourceGroups);
        this.DestroyObject();
    }

    [Template]
    private void BuildView()
    {
        var box = Figure(MapSpace.Picture("GiftBox")).Size(96);
        Root(this).With(Dimmer(), Rays(220), box).Add(out Animator animator);
        // The swing widens with t and quickens with its square, so the box shakes harder towards
        // the end.
        animator
            .Add("Open", RattleSeconds)
            .Drive(t => box.Transform.LocalRotation = MathF.Sin(t * t * 40) * 12 * t)
            .Between(0, 0.25f)
            .Scale(box.Transform, 0.2f, 1, Ease.OutBack)
            .AtEnd(OpenDetailPanel);
    }
}
