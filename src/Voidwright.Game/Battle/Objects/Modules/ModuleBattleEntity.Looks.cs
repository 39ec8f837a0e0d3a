namespace Voidwright.Game;

// A module's bar, and how it shows that it acts, is stunned or is done for.
public partial class ModuleBattleEntity
{
    private const int HpBarFrames = 5 * BattleFrameController.FRAME_SIZE;

    private static readonly Color StunnedGrey = new(0.5f, 0.5f, 0.5f);

    private int hideHpBarTimer;

    public void ShowHpBar()
    {
        // The bar is centred, so it also moves to keep its left end in place.
        var share = Maths.Clamp01((float)HpRemaining / ModuleMaxHp);
        hpBar.Transform.LocalScale = new(share, 1, 1);
        hpBar.Transform.AnchoredPosition = new((share - 1) * hpBar.Transform.Width / 2, 0);
        hpBarFrame.SetActive(true);
        SetHpBarAlpha(1);
        hideHpBarTimer = HpBarFrames;
    }

    public void HideHpBar()
    {
        hideHpBarTimer = 0;
        hpBarFrame.SetActive(false);
    }

    public void PlayTriggerAnimation()
    {
        if (Design.AnimationId != 0 && !BattleController.IsSkippingFrames)
            PlayOnImage(Design.Animation, null);
    }

    public void PlayExplodeAnimation() => SceneObject.PlayOnce("MissileHitExplosion", image.Transform.LocalPosition.XY);

    public void SetDestroyedSpriteState()
    {
        if (Design.Metadata?.DestroyedSprite is { } wreck)
            image.ShowAtOwnSize(wreck);
    }

    /// <summary>Spits a few sparks every second or two, for as long as the module is dead.</summary>
    public IEnumerator ModuleDestroyedAnimation()
    {
        var sparks = 1 + Rng.Range(0, 6);
        yield return null;
        while (!IsAlive)
        {
            for (var i = 0; i < sparks; i++)
            {
                var size = image.Transform.Size;
                var spot =
                    image.Transform.LocalPosition.XY
                    + new Vector2(size.X * Rng.Range(-0.4f, 0.4f), size.Y * Rng.Range(-0.5f, 0.4f));
                SceneObject
                    .PlayOnce(BattleCues.AnySpark, spot, SceneObject.Name + "DestroySpark")
                    .DrawIn(DrawLayers.RoomOuter);
            }
            yield return Yielders.Get((Rng.Range(0, 20) + 5) / 10);
        }
    }

    /// <summary>Plays the animation in the picture's place, and then shows what is left.</summary>
    protected void ShowCollapse(VWAnimation? animation)
    {
        HideHpBar();
        if (BattleController.IsSkippingFrames)
        {
            animationObjectNew?.StopAnimation();
            SetDestroyedSpriteState();
        }
        else
        {
            PlayOnImage(animation, SetDestroyedSpriteState);
        }
    }

    private void PlayOnImage(VWAnimation? animation, Action? ended)
    {
        animationObjectNew?.StopAnimation();
        if (animation is null)
        {
            ended?.Invoke();
            return;
        }
        animationObjectNew = AnimationManager.Instance.AddAnimationToObjectNew(image, animation);
        animationObjectNew.PlayAnimation(loop: false, destroy: false, ended);
    }

    /// <summary>What the module was playing when it was stunned, which a stop lets go of.</summary>
    private VWAnimation? playingWhenStunned;

    private void ShowStunned()
    {
        image.TintPart(StunnedGrey);
        visible = true;
        playingWhenStunned = animationObjectNew?.anim;
        animationObjectNew?.StopAnimation();
    }

    private void ShowRecovered()
    {
        image.TintPart(Color.White);
        visible = false;
    }

    /// <summary>Plays what the module was playing once more, and only once, as it comes out of a stun.</summary>
    private void ReplayOnce()
    {
        if (playingWhenStunned is not { } animation)
            return;
        playingWhenStunned = null;
        animationObjectNew = AnimationManager.Instance.AddAnimationToObjectNew(image, animation);
        animationObjectNew.PlayAnimation(loop: false);
    }

    private void ShowBlownUp()
    {
        HideHpBar();
        animationObjectNew?.StopAnimation();
        PlayExplodeAnimation();
        SetDestroyedSpriteState();
        if (!BattleController.IsSkippingFrames)
            RunRoutine(ModuleDestroyedAnimation());
    }

    /// <summary>The bar fades over its last second.</summary>
    private void FadeHpBar()
    {
        if (hideHpBarTimer < 1)
            return;
        if (--hideHpBarTimer == 0)
            HideHpBar();
        else if (hideHpBarTimer < BattleFrameController.FRAME_SIZE)
            SetHpBarAlpha((float)hideHpBarTimer / BattleFrameController.FRAME_SIZE);
    }

    private void SetHpBarAlpha(float alpha)
    {
        hpBarFrame.FadePart(alpha);
        hpBar.FadePart(alpha);
    }
}
