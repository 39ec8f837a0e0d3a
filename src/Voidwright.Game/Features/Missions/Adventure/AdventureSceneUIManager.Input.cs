/*
 * Turns pointer events on crew figures into line-up changes, target choices and info cards. A
 * press stores its time and fighter in lastPressTime, pressing and selectedCharacter and starts a
 * routine that opens a card if the press lasts; the release ends the routine, and a click acts
 * only when the press was short. Cards are opened and closed through ShowCrewInfo and
 * HideCrewInfo, which choose between the small profile and the stats panel. The press fields are
 * also read when a turn begins, so that a card held open is not replaced.
 */
namespace Voidwright.Game;

// Taps and holds on the crew, and the cards that a hold opens.
public sealed partial class AdventureSceneUIManager
{
    /// <summary>Every crew figure's pointer events come here.</summary>
    public void CrewInputEvent(SceneObject crew, PointerEventKind kind, PointerEvent data)
    {
        // Events are dropped while inputLock is set, and for an object without a
        // CharacterAdventureEntity up its parent chain.
        if (inputLock || crew.GetComponentInParent<CharacterAdventureEntity>() is not { } entity)
            return;
        switch (kind)
        {
            // Set before the routine starts, because CheckIfPressHold reads pressing and
            // lastPressTime on its first pass.
            case PointerEventKind.Down:
                (lastPressTime, pressing, selectedCharacter) = (Time.LocalNow, true, entity);
                RunRoutine(CheckIfPressHold(entity));
                break;
            // Clearing pressing stops the hold routine. lastPressTime is kept, because a following
            // Click measures the press with it.
            case PointerEventKind.Up:
                (pressing, selectedCharacter) = (false, null);
                if (BattleStarted)
                    ReturnInfoToTurn(entity);
                break;
            case PointerEventKind.Click:
                Tapped(entity);
                break;
            // The condition covers all three drag kinds, so drags do nothing here while the list
            // is not active.
            case PointerEventKind.Drag
            or PointerEventKind.BeginDrag
            or PointerEventKind.EndDrag when inventoryCharacterScroller.IsActiveAndEnabled:
                // Dragging on a crew cell scrolls the list.
                IDragHandler scroller = inventoryCharacterScroller;
                if (kind == PointerEventKind.BeginDrag)
                    scroller.OnBeginDrag(data);
                else if (kind == PointerEventKind.Drag)
                    scroller.OnDrag(data);
                else
                    scroller.OnEndDrag(data);
                break;
        }
    }

    public void ShowPlayerCrewInfo(CharacterAdventureEntity entity) =>
        ShowCrewInfo(entity, playerCrewProfilePanel, controlPanel.friendlyStatsPanel, isPlayers: true);

    public void ShowEnemyCrewInfo(CharacterAdventureEntity entity) =>
        ShowCrewInfo(entity, enemyCrewProfilePanel, controlPanel.enemyStatsPanel, isPlayers: false);

    /// <summary>A card that shows a fighter who falls is filled again, so that the fallen does not stand there unhurt.</summary>
    public void FighterFell(CharacterAdventureEntity fighter)
    {
        // A card counts only when it is active and its VWCharacter is the fallen fighter's own; a
        // hidden card, or one showing somebody else, is left alone.
        foreach (var card in new[] { controlPanel.friendlyStatsPanel, controlPanel.enemyStatsPanel })
            if (card.IsActiveAndEnabled && card.VWCharacter == fighter.Character)
                card.ShowFallen(fighter, BattleStarted);
    }

    public void HidePlayerCrewInfo() => HideCrewInfo(playerCrewProfilePanel, controlPanel.friendlyStatsPanel);

    public void HideEnemyCrewInfo() => HideCrewInfo(enemyCrewProfilePanel, controlPanel.enemyStatsPanel);

    /// <summary>
    /// The limit itself counts as held: if pressHoldTime were 0.5, a click at 0.5 seconds would no
    /// longer be a tap.
    /// </summary>
    private bool HeldTooLong => (Time.LocalNow - lastPressTime).TotalSeconds >= pressHoldTime;

    /// <summary>
    /// Handles a short press on a living fighter. Before the battle it moves player crew on or off
    /// the line. In battle it picks a target, which needs both the targetAble flag set by
    /// ShowSelectTargetPanel and an open target panel, so a tap outside targeting has no effect.
    /// </summary>
    private void Tapped(CharacterAdventureEntity entity)
    {
        if (HeldTooLong || !entity.IsAlive)
            return;
        if (!BattleStarted)
        {
            if (!IsPlayers(entity))
                return;
            SoundManager.Instance.PlaySound("Click.ogg");
            if (gameManager.battleCharacterEntities.Contains(entity))
            {
                gameManager.RemoveCrewFromBattle(entity);
                // The removed fighter now belongs to the crew that SortCrewList lays out, so the
                // panel is rebuilt to take them in.
                SortCrewList();
            }
            else
                gameManager.AddCrewToBattle(entity);
        }
        else if (entity.targetAble && controlPanel.selectTargetPanel.IsActiveInHierarchy)
            TargetChosen(entity);
    }

    /// <summary>Opens the crew card once a press has lasted long enough.</summary>
    private IEnumerator CheckIfPressHold(CharacterAdventureEntity entity)
    {
        // Checks once per frame until the release or the limit, and ends after opening a card, so
        // one press opens at most one.
        while (pressing)
        {
            if ((Time.LocalNow - lastPressTime).TotalSeconds > pressHoldTime)
            {
                if (IsPlayers(entity))
                    ShowPlayerCrewInfo(entity);
                else
                    ShowEnemyCrewInfo(entity);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// Looks only at the released fighter's side. If an enemy has the turn, releasing an enemy
    /// brings back the acting enemy's card, while releasing player crew leads to
    /// HidePlayerCrewInfo, as nobody on that side is acting. With no turn running, the hide call
    /// for that side is made.
    /// </summary>
    private void ReturnInfoToTurn(CharacterAdventureEntity released)
    {
        var turn = currentTurnCharacter;
        if (!IsPlayers(released))
        {
            if (turn is not null && !IsPlayers(turn))
                ShowEnemyCrewInfo(turn);
            else
                HideEnemyCrewInfo();
        }
        else if (turn is not null && IsPlayers(turn))
            ShowPlayerCrewInfo(turn);
        else
            HidePlayerCrewInfo();
    }

    private void ShowCrewInfo(
        CharacterAdventureEntity entity,
        CrewMiniProfilePanel? profile,
        AdventureStatsPanel stats,
        bool isPlayers
    )
    {
        // The stats panel serves the whole battle, and also the time before it when there is no
        // profile panel. The profile code below is therefore reached only before the battle
        // starts.
        if (BattleStarted || !profile.Exists())
        {
            stats.UpdatePanel(entity, BattleStarted);
            stats.SceneObject.SetActive(true);
            if (isPlayers)
                stats.infoButtonIcon.SetActive(true);
            return;
        }

        profile.VWCharacter = entity.Character;
        // Player crew are shown in full; enemies need enemiesScanned, or question marks stand in
        // for their figures.
        if (isPlayers || gameManager.enemiesScanned)
            FillProfile(profile, entity);
        else
            FillUnknown(profile);
        profile.SceneObject.SetActive(true);
    }

    private static void HideCrewInfo(CrewMiniProfilePanel? profile, AdventureStatsPanel stats)
    {
        // Acts on the profile if there is one and on the stats panel otherwise. The profile also
        // lets go of its character.
        if (profile.Exists())
        {
            profile.VWCharacter = null;
            profile.SceneObject.SetActive(false);
        }
        else
            stats.Deactivate();
    }

    private void FillProfile(CrewMiniProfilePanel profile, CharacterAdventureEntity entity)
    {
        var crew = entity.Character;
        profile.portrait.SetImageSprite(crew.ProfileSprite, nativeSize: true);
        profile.nameText.Text = RichText.MakeSafe(crew.CharacterName ?? "");
        profile.levelText.Text = $"{crew.Level}";
        // Crew without a design count as having no ability, so specialAbilityNames has to hold an
        // entry for None as well.
        var ability = crew.CharacterDesign?.SpecialAbilityType ?? SpecialAbilityType.None;
        profile.abilityText.Text =
            $"{"Ability".Translate()}: {CharacterManager.specialAbilityNames[(int)ability].Translate()}";
        // Hp is held at a hundred times the figure shown: a MaxHp of 1200 reads 12. Outside a
        // battle the maximum stands on both sides of the slash.
        var hp = BattleStarted ? entity.Hp : entity.MaxHp;
        profile.hpText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1:0.#}/{2:0.#}",
            "HP".Translate(),
            hp / 100,
            entity.MaxHp / 100
        );
        var stats = crew.currentStats;
        // The order must match StatTexts, because Zip pairs by position: the first value, ATK,
        // goes to atkText. A value moved here alone would appear under a wrong label, and Zip
        // drops a surplus entry without an error.
        double[] values = [stats.ATK, stats.RPR, stats.ABL, stats.STA, stats.PLT, stats.SCI, stats.ENG, stats.WPN];
        foreach (var ((text, label), value) in StatTexts(profile).Zip(values))
            text.Text = StatLine(label, value.ToString(CultureInfo.InvariantCulture));
        // Speed is asked of the entity and not read from currentStats, so it stands outside the
        // paired table.
        profile.spdText.Text = StatLine("SPD", entity.CharacterSpeed().ToString(CultureInfo.InvariantCulture));
    }

    private void FillUnknown(CrewMiniProfilePanel profile)
    {
        profile.portrait.SetImageSprite(defaultProfileSprite.Sprite, nativeSize: true);
        (profile.nameText.Text, profile.levelText.Text, profile.abilityText.Text) = ("???", "??", "???");
        // HP and SPD are added by hand because StatTexts leaves them out; the first line then
        // reads HP: ???.
        foreach (
            var (text, label) in StatTexts(profile).Prepend((profile.hpText, "HP")).Append((profile.spdText, "SPD"))
        )
            text.Text = StatLine(label, "???");
    }

    private static string StatLine(string label, string value) => $"{label.Translate()}: {value}";

    /// <summary>
    /// Shared by FillProfile and FillUnknown, so a stat added here shows in both, provided that the
    /// values in FillProfile gain it at the same place.
    /// </summary>
    private static (TextLabel Text, string Label)[] StatTexts(CrewMiniProfilePanel profile) =>
        [
            (profile.atkText, "ATK"),
            (profile.rprText, "RPR"),
            (profile.ablText, "ABL"),
            (profile.staText, "STA"),
            (profile.pltText, "PLT"),
            (profile.sciText, "SCI"),
            (profile.engText, "ENG"),
            (profile.wpnText, "WPN"),
        ];
}
