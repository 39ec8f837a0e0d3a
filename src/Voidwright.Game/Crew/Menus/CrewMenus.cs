namespace Voidwright.Game;

/// <summary>The steps and texts that the crew windows share.</summary>
internal static class CrewMenus
{
    public const int ParallelDownloads = 20;

    /// <summary>The research that lets a crew member be enhanced with a copy of them.</summary>
    public const int EnhancementResearchId = 212;

    public static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    public static Transform? MenuLayer => GameController.CurrentSceneController?.GetMenuPanel().Transform;

    public static string? EnhancementTitle =>
        ResearchManager.Instance.GetResearchDesignById(EnhancementResearchId)?.ResearchName;

    public static void PlayClick() => SoundManager.Instance.PlaySound("Click.ogg");

    public static void ShowError(string? message, Action? closed = null) =>
        AlertController.ShowAlert("Oops".Translate(), message, isError: true, closeAction: closed);

    /// <summary>For a refusal that shows the client to be out of step with the server.</summary>
    public static void ShowErrorAndReload(string? message) =>
        ShowError(message, () => GameController.CurrentSceneController?.LoadNextScene("LoadingScene"));

    /// <summary>Opens a window that has to know its subject before it is shown.</summary>
    public static void Open<T>(Action<T> prepare)
        where T : MenuPanel
    {
        if (MenuPanelController.CreateMenuPanel(typeof(T).Name, MenuLayer)?.GetComponent<T>() is not { } panel)
            return;
        panel.SetActive(true);
        prepare(panel);
        panel.ShowMenu();
    }

    /// <summary>Whether neither the last level nor the ship's size stands in the way of the next level.</summary>
    public static bool HasLevelsLeft(VWCharacter crew) =>
        crew.Level < CharacterManager.MAX_CHARACTER_LEVEL
        && crew.Level < Ship?.ShipDesign?.ShipLevel * CharacterManager.LEVELS_PER_SHIP;

    /// <summary>A record to show a design by, as it would be hired.</summary>
    public static VWMainCharacter RecruitOf(CharacterDesign design)
    {
        var recruit = new VWMainCharacter
        {
            Level = 1,
            CharacterDesignId = design.CharacterDesignId,
            CharacterName = design.CharacterDesignName,
        };
        recruit.InitializeCharacter();
        return recruit;
    }

    /// <summary>Stands the crew member, in their gear, in the middle of a holder, in place of the last one.</summary>
    public static CharacterUIEntity ShowFigure(Transform holder, VWCharacter crew, float scale = 3)
    {
        var figure = CharacterUIEntity.ShowIn(holder, crew, scale);
        figure.SetLevelUpIconState(false);
        figure.DestroySuperPowerIcon();
        figure.WieldWeapon(resetAction: false);
        return figure;
    }

    /// <summary>
    /// Stands the crew member, in their gear, in the middle of a holder in place of the last one, for a profile: still,
    /// facing right, without the bar or the badges over them, with what they hold at their side, and deaf to the pointer.
    /// </summary>
    /// <param name="showsStats">Lets a tap on the figure open the crew member's information, which then takes the pointer.</param>
    public static CharacterUIEntity ShowStillFigure(
        Transform holder,
        VWCharacter crew,
        float scale = 3,
        bool showsStats = false
    )
    {
        foreach (var shown in holder.SceneObject.GetComponentsInChildren<CharacterUIEntity>(includeInactive: true))
            shown.DestroyObject();
        var figure = CharacterManager.Instance.CreateNonStandardCrew(null, holder.SceneObject, crew, null, showsStats);
        figure.Transform.SetRectangle(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, figure.Transform.Size);
        figure.Transform.LocalScale = figure.Scale = new(scale, scale, 1);
        HoldStill(figure);
        if (showsStats)
            figure.showStatsViaProfile = true;
        else
            figure.SceneObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        return figure;
    }

    /// <summary>Stops a menu figure in its standing pose, as the profile windows show crew.</summary>
    public static void HoldStill(CharacterEntity figure)
    {
        figure.SwitchFacing(false);
        figure.StopAllPartAnimations();
        figure.StopWander();
        figure.SetLevelUpIconState(false);
        figure.DestroySuperPowerIcon();
        figure.SetBarState(false);
        figure.SetBorderState(false);
        figure.barContainer.SetActive(false);
        foreach (var part in figure.parts)
            part.ShowStandardSprite(part == figure.Body ? HeldWeaponAngle : 0);
    }

    /// <summary>A level-one record of the design, named after it, for a figure that shows what a recruit would be.</summary>
    public static T LevelOneRecruit<T>(CharacterDesign design)
        where T : VWCharacter, new() =>
        new()
        {
            CharacterDesignId = design.CharacterDesignId,
            CharacterDesign = design,
            CharacterName = design.CharacterDesignName,
            Level = 1,
        };

    /// <summary>
    /// Puts a prize figure in its standing pose, in its group's colours and outlined in black, without its level mark
    /// or bars, as the lists of prizes show crew.
    /// </summary>
    public static void StandAsPrize(CharacterUIEntity figure)
    {
        figure.SetLevelUpIconState(false);
        figure.SetCharacterPartBorderColor(CharacterPartBorderColor.Black);
        figure.ApplyGroupColor();
        figure.Status = CharacterStatus.Stand;
        figure.ResizeSceneObject();
        figure.barContainer.SetActive(false);
    }

    /// <summary>The turn of what a standing figure in a profile carries at their side.</summary>
    public const float HeldWeaponAngle = -30;

    /// <summary>Adds the crew member to the middle of a holder, for a scene that moves, tints or hands input to them.</summary>
    public static CharacterUIEntity PlaceFigure(
        SceneObject holder,
        VWCharacter crew,
        float scale,
        bool showsStats = false,
        CharacterManager.CrewButtonClickDelegate? handler = null
    )
    {
        var figure = CharacterManager.Instance.CreateNonStandardCrew(null, holder, crew, handler, showsStats);
        figure.Transform.SetRectangle(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, figure.Transform.Size);
        figure.Transform.LocalScale = figure.Scale = new(scale, scale, 1);
        figure.SetLevelUpIconState(false);
        figure.barContainer.SetActive(false);
        return figure;
    }

    /// <summary>Forgets a crew member whom the server no longer has.</summary>
    public static void RemoveFromShip(VWCharacter crew)
    {
        CharacterManager.Instance.RemoveCharacter(crew.CharacterId);
        if (Ship?.VWMainCharacters.FirstOrDefault(held => held.CharacterId == crew.CharacterId) is { } record)
            Ship.VWMainCharacters.Remove(record);
    }

    /// <summary>Empties a list so that its old rows take no room in the rest of this frame.</summary>
    public static void Clear(Transform list)
    {
        foreach (var row in list.Children)
            row.SetActive(false);
        list.DestroyChildren();
    }

    public static string LevelText(VWCharacter crew) =>
        $"{"Level".Translate()}: {crew.Level}/{CharacterManager.MAX_CHARACTER_LEVEL}";

    public static void ShowExperience(VWCharacter crew, Image bar, TextLabel text)
    {
        text.Text = $"{crew.Xp.ToFormattedString()}/{crew.MaxXP.ToFormattedString(roundUp: true)}";
        bar.FillAmount = crew.MaxXP > crew.MinXP ? (crew.Xp - crew.MinXP) / (float)(crew.MaxXP - crew.MinXP) : 1;
    }

    public static void ShowTraining(VWCharacter crew, Image bar, TextLabel text)
    {
        if (crew.TotalTrainingCapacity <= 0)
            return;
        var bonus = crew.BonusTrainingCapacity >= 1 ? $"(<color=lime>+{crew.BonusTrainingCapacity}</color>)" : "";
        text.Text = $"{crew.TrainingUsed}/{crew.CharacterDesign?.TrainingCapacity}{bonus}";
        bar.FillAmount = crew.TrainingUsed / (float)crew.TotalTrainingCapacity;
    }

    public static void ShowAbility(CharacterDesign design, Image icon, TextLabel text)
    {
        text.Text = design.SpecialAbilityType.ToNameString();
        icon.SetImageSprite(
            CharacterManager.Instance.SkillSprites.ElementAtOrDefault((int)design.SpecialAbilityType),
            nativeSize: true
        );
    }

    /// <param name="namesUnlockLevel">Adds the level from which the ability works.</param>
    /// <param name="noteOpening">What opens that note: the profile leaves a space inside the colour, the popup none.</param>
    public static void ExplainAbility(
        CharacterDesign design,
        VWCharacter.CharacterStats? stats,
        bool namesUnlockLevel,
        string noteOpening = " (<color=red> "
    )
    {
        PlayClick();
        var ability = design.SpecialAbilityType;
        if (ability == SpecialAbilityType.None)
        {
            AlertController.ShowAlert("Ability".Translate(), "This crew has no special abilities.".Translate());
            return;
        }

        var key = CharacterManager.AbilitySpriteKeyFromEnum(ability);
        var note = namesUnlockLevel ? $"{noteOpening}{"Unlocked at crew Lv.10".Translate()}</color> )" : "";
        AlertController.ShowAlert(
            ability.ToNameString(),
            design.GetAbilityDescriptionString(stats: stats) + note,
            sprite: key == "" ? null : SpriteManager.GetSpriteByKey(key)
        );
    }

    /// <summary>The design's collection, if enough of its members stand on the home ship for its perk to work.</summary>
    public static ProcessedCharacterCollection? ActiveCollection(CharacterDesign design) =>
        CollectionManager.Instance.GetCharacterCollection(design.CollectionDesignId, CollectionManager.HomeGroupKey)
            is { IsActive: true } collection
            ? collection
            : null;

    public static void ExplainPerk(CollectionDesign collection, CollectionBonus bonus) =>
        AlertController.ShowAlert(
            collection.GetPassiveAbilityName(),
            collection.GetPassiveAbilityDescription(bonus),
            sprite: collection.AbilityIconSprite
        );
}
