namespace Voidwright.Game;

/// <summary>A crew member on a canvas: in a list, a menu, a reward or an adventure.</summary>
public partial class CharacterUIEntity : CharacterEntity
{
    private static readonly Color NearBlack = Color.FromBytes(14, 14, 14);

    /// <summary>Marks one who has joined since the game was started.</summary>
    [Wired]
    public SceneObject newMarker = null!;

    /// <summary>The seconds of each half of the white flash.</summary>
    public float transparentEffectTime = 1;

    /// <summary>Whether a press has begun on it, and has neither left it nor become a drag.</summary>
    private bool clicking;

    public override bool IsUI => true;

    protected override bool SkipsTint => false;

    /// <summary>Whether the bar shows hit points.</summary>
    public virtual bool InBattle { get; set; }

    /// <summary>Makes the crew member the one idling picture in the middle of a holder. At scale 1 it is 25 units tall.</summary>
    public static CharacterUIEntity ShowIn(Transform holder, VWCharacter crew, float scale = 2, bool showsBar = false)
    {
        foreach (var shown in holder.SceneObject.GetComponentsInChildren<CharacterUIEntity>(includeInactive: true))
            shown.DestroyObject();

        var view = CharacterManager
            .CreateCrewTemplate(holder.SceneObject, crew, hideHpBar: !showsBar)
            .RequireComponent<CharacterUIEntity>();
        view.Transform.LocalScale = view.Scale = new(scale, scale, 1);
        if (crew.IsAvailable)
            view.ShowGears();
        view.InitializeAnimation();
        return view;
    }

    /// <summary>The same for a design, shown as a new recruit.</summary>
    public static CharacterUIEntity ShowIn(Transform holder, CharacterDesign design, float scale = 2) =>
        ShowIn(
            holder,
            new VWCharacter
            {
                CharacterDesignId = design.CharacterDesignId,
                CharacterDesign = design,
                Level = 1,
            },
            scale
        );

    public override void ResetLevelUpAnimation()
    {
        if (Character is VWMainCharacter || (FollowsBattleRecord && Character is VWBattleCharacter))
            base.ResetLevelUpAnimation();
    }

    /// <summary>Whether a battle's copy of a crew member also says when it can level up.</summary>
    protected virtual bool FollowsBattleRecord => false;

    /// <summary>Leaves the bar to <see cref="CharacterEntity.UpdateUI"/>.</summary>
    public override void ResetToDefault()
    {
        ShowDefaultLook();
        ResizeSceneObject();
    }

    public override void DefaultBarUpdate()
    {
        if (!InBattle)
        {
            base.DefaultBarUpdate();
            return;
        }
        ShowRank();
        ShowHitPoints();
    }

    public override void UpdateCharacterStatusAnim()
    {
        StopAllPartAnimations();
        foreach (var part in parts)
        {
            if (Status == CharacterStatus.Move)
                part.ShowWalk();
            else if (Status is CharacterStatus.Action or CharacterStatus.Attack)
                part.ShowAction();
            else
                part.ShowStandard();
            part.AnimatePartForever();
        }
    }

    public override void CompleteInitializeAnimation()
    {
        // Menus are mostly filled before they are shown; a part that is marked starts when it is switched on.
        Head.animating = Legs.animating = true;
        Head.AnimatePartForever();
        Legs.AnimatePartForever();
    }

    public override void SwitchFacing(float scale)
    {
        MirrorFigure(scale);
        petContainer.Transform.LocalScale = new(scale < 0 ? -1 : 1, 1, 1);
    }

    public override void TintToWhite(bool start)
    {
        if (start)
        {
            base.TintToWhite(true);
            return;
        }
        StopTint();
        RestoreAfterTint();
    }

    public override void WearView(ItemDesign? itemDesign, ItemSubType subType)
    {
        base.WearView(itemDesign, subType);
        if (subType != ItemSubType.EquipmentPet || itemDesign is null)
            return;

        petEntity = petEntity.OrNull() ?? Templates.Of<PetUIEntity>().Create(petContainer.Transform);
        CrewPieces.ShowItem(pet = petEntity.SceneObject, itemDesign);
    }

    /// <summary>One who is rested shows no face.</summary>
    public override void ShowBubbleAnimation()
    {
        if (!Character.IsAvailable || Character.TrainingDesignId != 0 || FatigueLevel > 0)
            base.ShowBubbleAnimation();
        else
            DestroyBubbleAnimation();
    }

    public override void SetMergeState(bool state)
    {
        if (Character.Hp > 0)
            base.SetMergeState(state);
    }

    public override void RemoveDonatedCrew(bool destroy, RoomEntity? teleportTarget = null)
    {
        base.RemoveDonatedCrew(destroy, teleportTarget);
        MainSceneUIManager.Instance.OrNull()?.UpdateAllResourcePanels();
    }

    public override void CharacterDie()
    {
        delegateRoomEntity.OrNull()?.CharacterDeath(this);
        Burst(rise: 0);
    }

    /// <summary>Shows a bare outline that brightens, and then fills it with the figure.</summary>
    public void FadeBlackToWhite(float borderFadeTime, float partFadeTime) =>
        RunRoutine(FadeBlackToWhiteRoutine(borderFadeTime, partFadeTime));

    /// <summary>Whitens the figure and brings it back.</summary>
    public void PlayWhiteTransformAnimation()
    {
        // The outline component gives all the figure's images one material of their own.
        Legs.Outline.UpdateColor();
        if (Legs.GetComponent<Image>()?.Material is { } material)
            Tweens.Value(
                Legs,
                0,
                2,
                2 * transparentEffectTime,
                swing => material.SetFloat(MaterialEffect.AddColorFade, Maths.PingPong(swing, 1))
            );
    }

    /// <summary>False gives the figure its pressed look.</summary>
    public void SetSpriteClickState(bool state)
    {
        foreach (var button in container.GetComponentsInChildren<Button>())
            button.Interactable = state;
    }

    public override void OnPointerDown()
    {
        SoundManager.Instance.PlaySound("RoomSelection.ogg");
        SetSpriteClickState(false);
        clicking = true;
        base.OnPointerDown();
    }

    public override void OnPointerUp()
    {
        SetSpriteClickState(true);
        if (clicking)
            base.OnPointerUp();
        clicking = false;
    }

    public override void OnPointerBeginDrag()
    {
        SetSpriteClickState(true);
        clicking = false;
        base.OnPointerBeginDrag();
    }

    public void OnPointerExit() => clicking = false;

    public override void ShowStatsPanel()
    {
        Character.IsNewThisSession = false;
        newMarker.SetActive(false);
        base.ShowStatsPanel();
    }

    protected override Color? ColorOf(CharacterPartBorderColor value) => base.ColorOf(value) ?? NearBlack;

    protected override void ApplyShowHp(bool shown)
    {
        var group = barFrame.RequireComponent<CanvasGroup>();
        (group.Alpha, group.BlocksRaycasts) = (shown ? 1 : 0, shown);
    }

    /// <summary>The icon has a place of its own here, so only the bar pulses.</summary>
    protected override void ShowLevelUpCycle(float seconds) { }

    protected override void OnEnabled() => StartAbsenceTimer();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        shipEntity?.characterEntities.Remove(this);
    }

    private IEnumerator FadeBlackToWhiteRoutine(float borderFadeTime, float partFadeTime)
    {
        void ShowParts(float alpha) => SetPartsAlpha(alpha, includeSubPart: true, includeAccessory: false);

        ShowParts(0);
        UpdateBorderColor(Color.Black);
        BorderColorTo(Color.White, borderFadeTime);
        yield return borderTween;
        UpdateBorderColor(Color.Black);
        Tweens.Value(Legs, 0, 1, partFadeTime, ShowParts);
    }
}
