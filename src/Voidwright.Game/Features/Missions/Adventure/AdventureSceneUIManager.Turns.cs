/*
 * Carries a fighter's turn from its start to its action. RunAdventureTurn makes the fighter
 * currentTurnCharacter, and DecideAdventureTurn either asks the game manager for a random command
 * or opens the command panel. A command that needs a target stays in lastCommand while the
 * possible targets are marked; a tap on one leads to TargetChosen, which attacks or casts. While
 * currentTurnCharacter holds a fighter, repeated calls for that fighter do nothing, so it has to
 * be cleared, by CharacterActionDone or directly, before the same fighter can start another turn.
 */
namespace Voidwright.Game;

// A fighter's turn on the display: whose it is, the command panel or the automatic choice, targets and abilities.
public sealed partial class AdventureSceneUIManager
{
    /// <summary>
    /// Alpha for fighters out of focus: those waiting during a manual turn and those who cannot be
    /// chosen as a target. CharacterActionDone sets it back to 1.
    /// </summary>
    private const float Dimmed = 0.5f;
    /// <summary>
    /// Also the delay before an ability takes effect, since the effect runs when the announcement
    /// ends.
    /// </summary>
    private const float AnnouncementSeconds = 2;
    private const float WarpSpeed = 300;

    [Wired]
    public SceneObject abilityAnimationScreen = null!;

    [Wired]
    public SceneObject abilityAnimationContent = null!;

    [Wired]
    public Image abilityAnimationWarpEffectBack = null!;

    [Wired]
    public Image abilityAnimationWarpEffectFront = null!;

    [Wired]
    public Image abilityAnimationPortrait = null!;

    [Wired]
    public TextLabel abilityAnimationText = null!;

    private static readonly Color TurnYellow = Color.FromBytes(255, 235, 4);

    /// <summary>
    /// Arrow and flag change together, so the fighters the player sees marked are those that Tapped
    /// accepts through targetAble.
    /// </summary>
    private static void SetCharacterTargetingState(CharacterAdventureEntity entity, bool state)
    {
        entity.selectionArrow.SetActive(state);
        entity.targetAble = state;
    }

    /// <summary>
    /// Fades the whole figure through its CanvasGroup, a component that an entity passed here must
    /// therefore carry.
    /// </summary>
    private static void SetAlpha(CharacterAdventureEntity entity, float alpha) =>
        entity.SceneObject.RequireComponent<CanvasGroup>().Alpha = alpha;

    /// <summary>
    /// Looked up by the enum's number, so the entries of specialAbilityNames have to follow
    /// SpecialAbilityType.
    /// </summary>
    private static string AbilityName(SpecialAbilityType ability) =>
        CharacterManager.specialAbilityNames[(int)ability].Translate();

    /// <summary>Called on every frame while a turn is due; only the first call for a fighter changes anything.</summary>
    public void RunAdventureTurn(CharacterAdventureEntity entity)
    {
        // Keeps the calls of later frames from restarting the turn; clearing currentTurnCharacter
        // opens the way again.
        if (currentTurnCharacter == entity)
            return;
        // Reached when another fighter is put forward before the last turn was cleared; the
        // earlier one must not keep its highlight or its target mark.
        if (currentTurnCharacter is { } previous)
        {
            previous.ResetColors();
            SetCharacterTargetingState(previous, false);
        }
        // Set before the walk back below, so that calls in the following frames stop at the check
        // above and do not start the walk again.
        SetCurrentTurnCharacter(entity);

        // A defence ends when the defender's own turn comes. The defender slot on that side is
        // emptied, and the decision is passed on as a callback so that it waits for the return to
        // the start position.
        if (entity == gameManager.playerDefender || entity == gameManager.enemyDefender)
        {
            entity.defending = false;
            entity.HideDefendShield();
            if (entity == gameManager.playerDefender)
                gameManager.playerDefender = null;
            else
                gameManager.enemyDefender = null;
            gameManager.ReturnCharacterToStartPosition(entity, () => DecideAdventureTurn(entity));
            return;
        }
        DecideAdventureTurn(entity);
    }

    private void SetCurrentTurnCharacter(CharacterAdventureEntity entity)
    {
        currentTurnCharacter = entity;
        entity.SetCharacterPartBorderColor(CharacterPartBorderColor.Yellow);
        entity.SetGroundCircleColor(TurnYellow);
        entity.turnArrow.SetActive(true);
        entity.ApplyGroupColor();
    }

    public void DecideAdventureTurn(CharacterAdventureEntity entity)
    {
        // Without manual targeting, or with auto battle on, the game manager picks the command, so
        // the panel must not stay open from an earlier turn.
        if (!entity.IsManualTargeting || autoBattleEnabled)
        {
            HideCommandsPanel();
            // An acting enemy's card is opened unless the player is pressing another fighter whose
            // Character is a VWBattleCharacter without a VWShip; that press keeps its own card.
            // Player crew on an automatic turn get no card from here.
            if (
                !IsPlayers(entity)
                && !(
                    pressing
                    && selectedCharacter != entity
                    && selectedCharacter?.Character is VWBattleCharacter { VWShip: null }
                )
            )
                ShowEnemyCrewInfo(entity);
            gameManager.GiveCharacterRandomCommand(entity, autoBattleEnabled);
            return;
        }

        // The enemy card is left alone only while the player is pressing the very fighter it
        // shows, compared by CharacterId.
        if (
            !(
                pressing
                && controlPanel.enemyStatsPanel.VWCharacter?.CharacterId == selectedCharacter?.Character.CharacterId
            )
        )
            HideEnemyCrewInfo();
        // A press on player crew keeps that fighter's card; ReturnInfoToTurn brings up the acting
        // fighter's card on release.
        if (!(pressing && selectedCharacter is { } held && IsPlayers(held)))
            ShowPlayerCrewInfo(entity);
        var design = entity.Character.CharacterDesign;
        var ability = design?.SpecialAbilityType ?? SpecialAbilityType.None;
        // Any ability may be charged from level 10; one that can be aimed at no one here then does nothing when used.
        controlPanel.ShowCommandsPanel(
            chargeActive: ability != SpecialAbilityType.None && entity.Character.Level > 9,
            abilityCharged: entity.charged || ability == SpecialAbilityType.FireWalk
        );
        // Makes the acting fighter stand out; targeting may raise some of the others again, and
        // CharacterActionDone restores them all.
        foreach (var other in gameManager.battleCharacterEntities.Where(other => other != entity))
            SetAlpha(other, Dimmed);
    }

    public void CommandClicked(int index)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Kept because the target is tapped later, and TargetChosen has only this to tell an
        // attack from an ability.
        lastCommand = (AdventureCommandTypes)index;
        var actor = currentTurnCharacter;
        // Defend, Ability and Wait need an acting fighter and do nothing without one. The charged
        // Ability case must stand before the general one, which would otherwise take every ability
        // click.
        switch (lastCommand)
        {
            case AdventureCommandTypes.Attack:
                ShowSelectTargetPanel(targetAttackers: true, targetFriendly: false, targetSelf: false);
                break;
            case AdventureCommandTypes.Defend when actor is not null:
                // Locks the panel so that no second command can be given while this one is carried
                // out.
                controlPanel.ToggleCommandsPanelInteractable(false);
                gameManager.SetCharacterToDefend(actor);
                break;
            case AdventureCommandTypes.Ability when actor is { charged: true }:
                ShowTargetingForAbility(actor);
                break;
            case AdventureCommandTypes.Ability when actor is not null:
                controlPanel.ToggleCommandsPanelInteractable(false);
                // An uncharged ability spends the turn on charging: the turn ends at once, and the
                // ability can be aimed on a later turn.
                actor.AdventureChargeAction();
                CharacterActionDone(actor);
                break;
            case AdventureCommandTypes.Wait when actor is not null:
                controlPanel.ToggleCommandsPanelInteractable(false);
                actor.AdventureWaitAction();
                // Ends the turn directly, so that RunAdventureTurn accepts its next call, even for
                // the same fighter.
                currentTurnCharacter = null;
                break;
            case AdventureCommandTypes.Escape:
                AlertController.ShowOptionPanel(
                    "Surrender".Translate().ToUpperInvariant(),
                    "Are you sure you want to surrender?".Translate(),
                    AttemptEscape
                );
                break;
        }
    }

    /// <summary>
    /// Surrender counts as a defeat. The button is disabled against a repeat, and battleStarted is
    /// already false when PlayerDefeated runs.
    /// </summary>
    public void AttemptEscape()
    {
        controlPanel.escapeButton.Interactable = false;
        gameManager.battleStarted = false;
        gameManager.PlayerDefeated();
    }

    private void ShowTargetingForAbility(CharacterAdventureEntity caster)
    {
        // When AbilityTargets gives null the pattern does not match, so no target panel opens and
        // the command panel stays as it was.
        if (
            AbilityTargets(caster.Character.CharacterDesign?.SpecialAbilityType ?? SpecialAbilityType.None) is
            (var attackers, var friendly, var self)
        )
            ShowSelectTargetPanel(attackers, friendly, self);
    }

    /// <summary>Whom an ability may be aimed at on the ground; none for abilities that do nothing here.</summary>
    public static (bool Attackers, bool Friendly, bool Self)? AbilityTargets(SpecialAbilityType ability) =>
        ability switch
        {
            SpecialAbilityType.HealSelfHp or SpecialAbilityType.Invulnerability or SpecialAbilityType.Bloodlust => (
                false,
                false,
                true
            ),
            SpecialAbilityType.HealSameRoomCharacters
            or SpecialAbilityType.AddReload
            or SpecialAbilityType.HealRoomHp => (false, true, true),
            SpecialAbilityType.DeductReload
            or SpecialAbilityType.DamageToRoom
            or SpecialAbilityType.DamageToSameRoomCharacters
            or SpecialAbilityType.DamageToCurrentEnemy
            or SpecialAbilityType.SetFire
            or SpecialAbilityType.Freeze => (true, false, false),
            SpecialAbilityType.FireWalk => (true, true, true),
            SpecialAbilityType.ProtectRoom => (false, true, false),
            _ => null,
        };

    /// <summary>
    /// Marks who may be tapped. The flags stand for the enemy side, the player's other crew and the
    /// acting fighter: ProtectRoom sets only the second, so teammates can be chosen but not the
    /// caster.
    /// </summary>
    private void ShowSelectTargetPanel(bool targetAttackers, bool targetFriendly, bool targetSelf)
    {
        // The first fitting text wins. An attack (true, false, false) asks for an enemy;
        // HealRoomHp (false, true, true) asks for a friendly target although the caster may be
        // chosen too; FireWalk (true, true, true) gets the general text.
        var instruction =
            targetAttackers && !targetFriendly && !targetSelf ? "Select Enemy Target"
            : targetFriendly && !targetAttackers ? "Select Friendly Target"
            : targetSelf && !targetAttackers && !targetFriendly ? "Select Self To Confirm Command"
            : "Select Target";
        controlPanel.ShowSelectTargetPanel(instruction.Translate().ToUpperInvariant());
        backgroundBlocker.SetActive(true);
        foreach (var crew in gameManager.playerCharacterEntities)
        {
            // The acting fighter follows targetSelf alone and keeps its alpha, so it does not dim
            // when it cannot be a target.
            if (crew == currentTurnCharacter)
                SetCharacterTargetingState(crew, targetSelf);
            else
            {
                SetAlpha(crew, targetFriendly ? 1 : Dimmed);
                SetCharacterTargetingState(crew, targetFriendly);
            }
        }
        // Being alive is not checked while marking; Tapped turns away a fighter who is not.
        foreach (var enemy in gameManager.enemyCharacterEntities)
        {
            SetAlpha(enemy, targetAttackers ? 1 : Dimmed);
            SetCharacterTargetingState(enemy, targetAttackers);
        }
    }

    private void TargetChosen(CharacterAdventureEntity target)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Marks are cleared before the action starts, so a second tap finds nobody to target. The
        // command panel comes back locked because the command has been given.
        HideSelectTargetPanel(enableCommandPanel: false);
        if (currentTurnCharacter is not { } actor)
            return;
        // The attack is handed to the move as a callback and is not called here, whereas casting
        // starts at once.
        if (lastCommand == AdventureCommandTypes.Ability)
            CastCharacterAbility(actor, target);
        else if (lastCommand == AdventureCommandTypes.Attack)
            gameManager.MoveCharacterToAttackTarget(actor, target, actor.AdventureAttackAction);
    }

    /// <summary>
    /// The common end of targeting: enableCommandPanel is true after a cancel, when the player must
    /// choose anew, and false after a choice. Marks are removed on both sides, but alpha is not
    /// touched.
    /// </summary>
    private void HideSelectTargetPanel(bool enableCommandPanel)
    {
        backgroundBlocker.SetActive(false);
        controlPanel.commandsPanel.SetActive(true);
        controlPanel.ToggleCommandsPanelInteractable(enableCommandPanel);
        controlPanel.selectTargetPanel.SetActive(false);
        foreach (var crew in gameManager.enemyCharacterEntities.Concat(gameManager.playerCharacterEntities))
            SetCharacterTargetingState(crew, false);
    }

    /// <summary>
    /// Goes back to the command choice with the turn still running. Enemies raised to full alpha
    /// for targeting are dimmed again, as at the start of the turn.
    /// </summary>
    public void CancelTargeting()
    {
        HideSelectTargetPanel(enableCommandPanel: true);
        if (currentTurnCharacter is { } actor)
            SetAlpha(actor, 1);
        gameManager.enemyCharacterEntities.ForEach(enemy => SetAlpha(enemy, Dimmed));
    }

    /// <summary>Spends the charge, announces the ability on the whole screen, and then lets it take effect.</summary>
    public void CastCharacterAbility(CharacterAdventureEntity caster, CharacterAdventureEntity target)
    {
        caster.AdventureAbilityAction();
        // The callback holds on to caster and target, so a change of currentTurnCharacter during
        // the announcement does not alter who acts on whom.
        DisplayAbilityAnimationScreen(
            caster,
            () =>
            {
                gameManager.PerformCharacterAbility(caster, target);
                abilityAnimationScreen.SetActive(false);
            }
        );
    }

    private void DisplayAbilityAnimationScreen(CharacterAdventureEntity caster, Action endAction)
    {
        var design = caster.Character.CharacterDesign;
        abilityAnimationText.Text = AbilityName(design?.SpecialAbilityType ?? SpecialAbilityType.None);
        abilityAnimationPortrait.SetImageSprite(design?.ProfileSprite, nativeSize: true);
        // Team 2 gets the red warp images and a mirrored layout.
        var isEnemy = caster.adventureTeam == 2;
        abilityAnimationWarpEffectBack.SetImageSprite(
            SpriteManager.GetSpriteByKey(isEnemy ? "warp_effect_2_red" : "warp_effect_2")
        );
        abilityAnimationWarpEffectFront.SetImageSprite(
            SpriteManager.GetSpriteByKey(isEnemy ? "warp_effect_1_red" : "warp_effect_1")
        );
        // An X of -1 mirrors the content for an enemy. The text gets the same factor, which
        // cancels the flip if it is nested in the content, since -1 times -1 is 1, and keeps it
        // readable.
        var facing = new Vector3(isEnemy ? -1 : 1, 1, 1);
        abilityAnimationContent.Transform.LocalScale = abilityAnimationText.Transform.LocalScale = facing;
        abilityAnimationWarpEffectBack.SceneObject.RequireComponent<Animator>().Speed = WarpSpeed;
        abilityAnimationScreen.SetActive(true);
        // The screen is not hidden here; endAction has to do that.
        RunRoutine(SharedManager.DelayActionRoutine(endAction, AnnouncementSeconds));
    }

    /// <summary>Ends the turn of a fighter whose action is over.</summary>
    public void CharacterActionDone(CharacterAdventureEntity? entity)
    {
        // A missing entity skips the timer and the visual resets, but the turn is still cleared
        // below so that another can begin.
        if (entity.Exists())
        {
            entity.AdventureRestartActionTimer();
            entity.ResetColors();
            SetCharacterTargetingState(entity, false);
            // Undoes the dimming of the manual turn and of targeting for everyone on the line.
            gameManager.battleCharacterEntities.ForEach(crew => SetAlpha(crew, 1));
        }
        currentTurnCharacter = null;
    }

    public void HideCommandsPanel() => controlPanel.commandsPanel.SetActive(false);

    /// <summary>Explains the ability of the crew member on the friendly card.</summary>
    public void ShowAbilityInfoPanel()
    {
        // With no character on the card there is nothing to explain, so the click passes without
        // sound or alert.
        if (controlPanel.friendlyStatsPanel.VWCharacter is not { } crew)
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        var ability = crew.CharacterDesign?.SpecialAbilityType ?? SpecialAbilityType.None;
        if (ability == SpecialAbilityType.None)
        {
            AlertController.ShowAlert("Ability".Translate(), "This crew has no special abilities.".Translate());
            return;
        }
        // The design cannot be null here, because an ability other than None was read from it.
        var message = crew.CharacterDesign!.GetAbilityDescriptionString(adventure: true, crew.currentStats);
        // Agrees with the level check in DecideAdventureTurn: at level 9 the note is added, and at
        // level 10 the ability can be charged and the note is gone.
        if (crew.Level < 10)
            message += $" ( {"Unlocked at crew Lv.10".Translate()} )";
        AlertController.ShowAlert(
            AbilityName(ability),
            message,
            sprite: SpriteManager.GetSpriteByKey(CharacterManager.AbilitySpriteKeyFromEnum(ability))
        );
    }
}
