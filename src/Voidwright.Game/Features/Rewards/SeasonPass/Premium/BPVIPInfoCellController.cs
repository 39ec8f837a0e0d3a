/*
 * Draws one premium reward as a card and plays its entrance. BuildView makes the card fully
 * transparent, with its animator switched off. UpdateCell fills in the reward and starts a delay
 * that grows with the cell's index; when it ends, the animator is switched on to fade and scale
 * the card in.
 */
using QuillEngine;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One card of the premium rewards list; the cards come in one after another.</summary>
public sealed class BPVIPInfoCellController : BasicScrollCellController<BPCardData>
{
    private const float StepSeconds = 0.1f;

    [Wired]
    private BPCardUI cardBaseUI = null!;

    private BPCardData? _bpCardData;

    public override void UpdateCell(BPCardData element, int index)
    {
        base.UpdateCell(element, index);
        _bpCardData = element;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };
        cardBaseUI.UpdateUI(element);
        cardBaseUI.UpdateState(BPCardUI.BPCardStateEnum.Unlock, RewardType.BattlePassPremium);
        cardBaseUI.SetUnlockEffect(true);
        // This tween changes nothing and serves as a timer: index 0 waits 0 seconds, index 3 waits
        // 0.3.
        Tweens
            .Value(this, 0, 1, index * StepSeconds, _ => { })
            .Then(() =>
            {
                // The window can close during the delay, so the cell is checked again before its
                // animator is touched.
                if (this.Exists() && GetComponent<Animator>() is { } animator)
                    animator.Enabled = true;
            });
    }

    // Only this cell's own tweens: the others belong to windows that are still running.
    protected override void OnDestroyed() => Tweens.Stop(SceneObject);

    [Template("BattlePass/BPVIPInfoCell")]
    private void BuildView()
    {
        var root = Root(this).Size(BPCardUI.Width, BPCardUI.Height).Add(out CanvasGroup group);
        cardBaseUI = BPCardUI.Build(root);
        var animator = SceneObject.AddComponent<Animator>();
        animator.Add("Appear", 0.3f).Fade(group, 0, 1).Scale(Transform, 0.6f, 1, Ease.OutBack);
        animator.Enabled = false;
        group.Alpha = 0;
    }
}
