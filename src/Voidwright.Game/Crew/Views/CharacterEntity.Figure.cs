namespace Voidwright.Game;

// The three parts: what they show, wear and hold, which way they face, and their poses.
public partial class CharacterEntity
{
    /// <summary>The battle frames for which a weapon or tool stays in the hand.</summary>
    public const int WEAPON_RESET_TIME = 20;

    private const float IdleFrameSeconds = 0.5f;

    /// <summary>Wider than most figures, so that a click just beside a narrow one still finds it.</summary>
    private const float ColliderWidth = 20;

    /// <summary>The head, the body and the legs. The legs' object carries the other two.</summary>
    [Wired]
    public CharacterPartObject[] parts = null!;

    /// <summary>Has the figure's size, and takes the pointer.</summary>
    [Wired]
    public SceneObject container = null!;

    [Wired]
    public SceneObject accessory = null!;

    [Wired]
    public SceneObject petContainer = null!;
    public SceneObject? pet;
    public PetEntity? petEntity;

    public ItemDesign? weaponDesign;
    public bool weaponShown;
    public int weaponResetFrameTimer;

    /// <summary>Whether the figure faces left.</summary>
    public bool flipped;

    public CharacterPartObject Head => parts[0];
    public CharacterPartObject Body => parts[1];
    public CharacterPartObject Legs => parts[2];

    /// <summary>Whether it is crawling through a corridor.</summary>
    public bool IsWorming
    {
        get;
        set
        {
            var standsUp = field && !value;
            field = value;
            if (!standsUp)
                return;
            ShowGears();
            Array.ForEach(parts, static part => part.ShowWalkNew());
        }
    }

    protected CharacterAccessoryAnimator AccessoryAnimator => accessory.RequireComponent<CharacterAccessoryAnimator>();

    public virtual void CharacterUpdate()
    {
        foreach (var (part, record) in parts.Zip(Character.CharacterParts))
        {
            part.Bind(record);
            part.animTime = IdleFrameSeconds;
        }
        ResetToDefault();
        if (superPowerIcon.Exists())
            CrewPieces.Show(superPowerIcon, GetSuperPowerSprite());
    }

    public virtual void ResetToDefault()
    {
        ShowDefaultLook();
        UpdateUI();
        ResizeSceneObject();
    }

    public override void ResizeSceneObject()
    {
        var (width, height) = (parts.Max(part => part.Transform.Width), parts.Sum(part => part.Transform.Height));
        container.Transform.Size = new(width, height);
        barContainer.Transform.AnchoredPosition = new(0, height - HalfCell + BarClearance);
        if (container.GetComponent<BoxCollider>() is { } collider)
            (collider.Size, collider.Center) = (
                new(ColliderWidth, MathF.Abs(height * 1.25f), 0),
                new(0, height / 2, -2)
            );
        foreach (var piece in (SceneObject[])[barFrame, barBackground, bar])
            piece.GetComponent<SpriteAutoResizer>()?.UpdateSize();
    }

    /// <summary>Dresses the figure in the record's equipment.</summary>
    public void ShowGears()
    {
        RemoveGears();
        weaponDesign = null;
        foreach (var item in Character.EquippedItems)
        {
            if (item.ItemDesign is { ItemSubType: ItemSubType.EquipmentWeapon } weapon)
                weaponDesign = weapon;
            else if (item.ItemDesign is { IsGear: true } gear)
                WearView(gear, gear.ItemSubType);
        }
        // Last, since a new body would take the arm out of its pose.
        if (weaponDesign is not null)
            WearView(weaponDesign, ItemSubType.EquipmentWeapon);
        ApplyGroupColor();
    }

    public virtual void RemoveGears()
    {
        foreach (var (part, record) in parts.Zip(Character.CharacterParts))
        {
            part.Bind(record);
            part.DestroySubPart();
        }
        accessory.SetActive(false);
        pet.OrNull()?.SetActive(false);
    }

    public virtual void WearView(ItemDesign? itemDesign, ItemSubType subType)
    {
        if (itemDesign is null)
        {
            if (subType == ItemSubType.EquipmentWeapon)
                Body.ShowStandard();
            return;
        }

        var ownPart = itemDesign.CharacterPartId != 0 ? itemDesign.CharacterPart : null;
        switch (subType)
        {
            case ItemSubType.EquipmentHead:
                Head.WearView(ownPart?.StandardSprite ?? itemDesign.ImageSprite, subType);
                break;
            case ItemSubType.EquipmentBody or ItemSubType.EquipmentLeg:
                var part = subType == ItemSubType.EquipmentBody ? Body : Legs;
                if (ownPart is null)
                    part.WearView(itemDesign.ImageSprite, subType);
                else
                    part.Bind(ownPart);
                break;
            case ItemSubType.EquipmentWeapon:
                Body.WearView(itemDesign.ImageSprite, subType);
                break;
            case ItemSubType.EquipmentAccessory:
                CrewPieces.ShowItem(accessory, itemDesign);
                break;
        }
    }

    public void RemovePetEntities()
    {
        petEntity.OrNull()?.ToggleAnimationState(PetEntity.AnimationState.None);
        pet.OrNull()?.Destroy();
        (pet, petEntity) = (null, null);
    }

    /// <param name="resetAction">Starts the count of frames after which a battle puts the weapon away.</param>
    public void WieldWeapon(bool resetAction)
    {
        if (weaponDesign is { ImageSprite: null })
            Log.Error($"Weapon image sprite null: {weaponDesign.ImageSpriteId}");
        else
            Body.WieldItem(weaponDesign?.ImageSprite?.SpriteKey ?? "laserGun");
        weaponShown = true;
        if (resetAction)
            weaponResetFrameTimer = WEAPON_RESET_TIME;
    }

    public void WieldPowerDrill() => WieldTool("powerDrill");

    public void WieldExtinguisher() => WieldTool("extinguisher");

    public void HideWeapon()
    {
        Body.HideItem();
        weaponShown = false;
    }

    public void SwitchFacing(bool facingLeft)
    {
        flipped = facingLeft;
        SwitchFacing(facingLeft ? -1f : 1f);
    }

    /// <summary>Mirrors the figure for a negative scale. It leaves <see cref="flipped"/> as it is.</summary>
    public virtual void SwitchFacing(float scale)
    {
        MirrorFigure(scale);
        Body.ShowStandardSpriteNew(CharacterPartObject.WeaponAngle(facingLeft: scale < 0));
    }

    public virtual void UpdateCharacterStatusAnim()
    {
        // Standing and working leave a tool in the hand.
        if (weaponShown && Status is CharacterStatus.Stand or CharacterStatus.Action)
            return;

        StopAllPartAnimations();
        foreach (var part in parts)
        {
            if (Status == CharacterStatus.Move)
                part.ShowWalkNew();
            else if (Status is CharacterStatus.Action or CharacterStatus.Attack)
                part.ShowActionNew();
            else
                part.ShowStandardNew();
            part.AnimatePartForeverNew();
        }
    }

    public void StopAllPartAnimations() => Array.ForEach(parts, static part => part.StopAnimation());

    public void SetLegsToIdle() => Legs.active = false;

    /// <summary>Starts the figure idling: it blinks, stands still and, on a ship, wanders.</summary>
    public void InitializeAnimation()
    {
        StopAllPartAnimations();
        StopWander();
        ResetToDefault();
        (Head.active, Legs.active) = (true, false);
        CompleteInitializeAnimation();
    }

    public virtual void CompleteInitializeAnimation()
    {
        Head.AnimatePartForeverNew();
        Legs.AnimatePartForeverNew();
        if (Character.TrainingDesignId == 0)
            BeginWander(1);
        if (accessory.IsActiveInHierarchy)
            AccessoryAnimator.StartHover();
    }

    /// <summary>The joy of a new level. The figure takes no input until it has ended.</summary>
    public void PlayBounceAnimation()
    {
        SetTouchable(false);
        StopAllPartAnimations();
        StopWander();

        var (queue, side) = (new Queue<Action>(), flipped ? -1 : 1);
        Action ScaleTo(float size) =>
            () => SharedManager.ScaleToAction(queue, Legs.SceneObject, new(size * side, size, 1), 0.3f, Ease.InOut);
        float[] sizes = [1.25f, 0.8f, 1.25f, 0.8f, 1.25f, 0.8f, 1.25f, 0.8f, 1];
        SharedManager.CompileAndRunActions(queue, [.. sizes.Select(ScaleTo), EndBounceDelay]);
    }

    public void EndBounceDelay() => SharedManager.DelayAction(EndBounceAnimation, 0.1f);

    public void EndBounceAnimation()
    {
        if (!this.Exists())
            return;
        SetTouchable(true);
        InitializeAnimation();
    }

    /// <summary>Makes a menu figure a mere picture, through which the pointer reaches what lies behind.</summary>
    public void DisableButtonOnParts()
    {
        foreach (var part in parts)
            part.GetComponent<Button>()?.Enabled = false;
        container.GetComponent<HitArea>()?.IsRaycastTarget = false;
    }

    /// <summary>The standard frames, and the bar in the colour of the rarity.</summary>
    protected void ShowDefaultLook()
    {
        SetBarColor(barColor = DesignRarity.RarityColor());
        Array.ForEach(parts, static part => part.ShowRestFrame());
    }

    protected void MirrorFigure(float scale)
    {
        var size = Legs.Transform.LocalScale;
        Legs.Transform.LocalScale = new(MathF.Abs(size.X) * scale, size.Y, 1);
        AccessoryAnimator.SetSide(scale < 0 ? -1 : 1);
    }

    protected void SetTouchable(bool touchable)
    {
        GetComponent<ControlGroup>()?.interactable = touchable;
        container.GetComponent<BoxCollider>()?.Enabled = touchable;
        if (GetComponent<CanvasGroup>() is { } group)
            group.Interactable = group.BlocksRaycasts = touchable;
    }

    private void WieldTool(string spriteKey)
    {
        Body.WieldItem(spriteKey);
        (weaponShown, weaponResetFrameTimer) = (true, WEAPON_RESET_TIME);
    }
}
