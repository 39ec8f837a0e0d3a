/*
 * Places fighters on the battle lines while the player chooses a crew, and handles the boss
 * preview. AddCrewToBattle and RemoveCrewFromBattle keep the line slots, battleCharacterEntities
 * and selectedCharacterEntities in step, and fill the lines from the front without gaps, so a
 * fighter's label is its line index plus one. Enemies are built by CreateEnemy and dressed by
 * StandAsEnemy. Preview bosses live only in enemyPreviewEntities, which RevealEnemies recolours
 * and RemovePreviewEnemies empties.
 */
namespace Voidwright.Game;

// The crew choice: who stands on which line, and the boss that waits behind them as a silhouette.
public sealed partial class AdventureSceneController
{
    private const float PreviewFadeSeconds = 0.5f;

    private static readonly Color EnemyRed = new(1, 0, 0);
    private static readonly Color PlayerGreen = new(0, 1, 0);

    /// <summary>Puts a fighter on a slot, standing on its middle at the given scale.</summary>
    private static void Stand(CharacterAdventureEntity entity, SceneObject slot, Vector3 scale)
    {
        // The parent is set first, because the rectangle, scale and position that follow are
        // relative to it.
        entity.Transform.SetParent(slot.Transform);
        entity.Transform.SetRectangle(Vector2.Half, Vector2.Half, new(0.5f, 0), Vector2.Zero, entity.Transform.Size);
        // Scale and LocalScale are written together so that the entity's own record matches what
        // is shown.
        entity.Transform.LocalScale = entity.Scale = scale;
        entity.Position = new(0, 0);
        entity.groundCircle.SetActive(true);
    }

    /// <summary>An enemy faces the player, with its bar and label turned back to read the right way.</summary>
    private void StandAsEnemy(CharacterAdventureEntity entity, SceneObject slot, float scale)
    {
        // The negative X mirrors the whole figure, and the -1 on the bar and label cancels it: at
        // scale 2, -2 times -1 gives 2.
        Stand(entity, slot, new(-scale, scale, 1));
        entity.barContainer.Transform.LocalScale = new(-1, 1, 1);
        entity.groundCircleText.Transform.LocalScale = new(-1, 1, 1);
        entity.InBattle = true;
        entity.barColor = EnemyRed;
        entity.SetLevelUpIconState(false);
        entity.SetCharacterPartBorderColor(CharacterPartBorderColor.Red);
        entity.SetGroundCircleColor(EnemyRed);
        entity.ApplyGroupColor();
        entity.Status = CharacterStatus.Stand;
        entity.Hp = entity.MaxHp;
        entity.ResizeSceneObject();
        // PerformCharacterAbility tells friend from foe by comparing this number.
        entity.adventureTeam = 2;
        // On death this frees the defender field and tells uiManager who fell.
        entity.characterDeathDelegate = CharacterKilled;
    }

    private CharacterAdventureEntity CreateEnemy(VWBattleCharacter record, SceneObject slot, float scale)
    {
        // The record is initialized before the entity is built from it.
        record.InitializeCharacter();
        var entity = CharacterManager.Instance.CreateAdventureCrew(
            slot,
            record,
            uiManager.CrewInputEvent,
            CharacterKilled,
            showsStats: false
        );
        StandAsEnemy(entity, slot, scale);
        return entity;
    }

    /// <summary>The boss in black behind the first line, until a scan shows who it is.</summary>
    private void CreateBossPreview()
    {
        // Stops at the shorter of the two, so a wave larger than the field, or smaller, stays
        // within both.
        for (var line = 0; line < battleLines.Length && line < bossWave.Count; line++)
        {
            var entity = CreateEnemy(bossWave[line], battleLines[line].enemyStartSlot, characterScale * bossScale);
            entity.SetPartsColor(Color.Black, includeSubPart: true, includeAccessory: true);
            entity.UpdateUI();
            // Written after UpdateUI, so a redraw there cannot put other text over it.
            entity.crewLevelText.RequireComponent<TextLabel>().Text = "??";
            if (line == 0)
            {
                // Drawn over the ring, since a boss's ring reaches down to the crew list.
                entity.groundCircleText.Text = "Boss".Translate().ToUpperInvariant();
                entity.groundCircleText.Transform.LocalPosition += new Vector3(0, 2.5f, 0);
            }
            // The line's enemySlotEntity is left alone, so a preview cannot be found as a target.
            // The list must exist before this runs: with a null list the boss is still created,
            // but reveal and removal would not find it.
            enemyPreviewEntities?.Add(entity);
        }
    }

    public void RevealEnemies()
    {
        foreach (var entity in enemyPreviewEntities ?? [])
        {
            // White takes off the black tint. With no previews the loop does nothing, yet
            // enemiesScanned is still set.
            entity.SetPartsColor(Color.White, includeSubPart: true, includeAccessory: true);
            entity.barText.RequireComponent<TextLabel>().Text = $"{"LV".Translate()}:{entity.Character.Level}";
        }
        enemiesScanned = true;
    }

    public void RemovePreviewEnemies()
    {
        foreach (var entity in enemyPreviewEntities ?? [])
        {
            SharedManager.DoFadePanel(entity.SceneObject, 0, PreviewFadeSeconds);
            // Destroyed 0.1 seconds after the fade ends, 0.6 in all, so the object lasts through
            // its own fade.
            entity.SceneObject.Destroy(PreviewFadeSeconds + 0.1f);
        }
        // Dropped at once, while the objects are still fading, so a second call or a late reveal
        // does not touch them.
        enemyPreviewEntities = null;
    }

    /// <summary>Puts a crew member on the first free line; with every line taken nothing moves.</summary>
    public void AddCrewToBattle(CharacterAdventureEntity entity)
    {
        // Find returns the earliest free line in array order, which keeps the crew packed towards
        // the front.
        if (Array.Find(battleLines, line => line.playerSlotEntity is null) is { } free)
        {
            free.playerSlotEntity = entity;
            Stand(entity, free.playerStartSlot, new(characterScale, characterScale, 1));
            entity.InBattle = true;
            entity.barColor = PlayerGreen;
            entity.SetLevelUpIconState(false);
            entity.SetCharacterPartBorderColor(CharacterPartBorderColor.Green);
            entity.SetGroundCircleColor(PlayerGreen);
            entity.ApplyGroupColor();
            entity.Status = CharacterStatus.Stand;
            entity.Hp = entity.MaxHp;
            entity.ResizeSceneObject();
            entity.UpdateUI();
            // Counted from one for the player: the line at index 2 shows "3".
            entity.groundCircleText.Text = $"{Array.IndexOf(battleLines, free) + 1}";
            battleCharacterEntities.Add(entity);
            selectedCharacterEntities.Add(entity);
        }
        // Runs even when nobody was placed, so the panel is refreshed either way.
        uiManager.UpdateAdventureStartPanel();
    }

    /// <summary>Sends a crew member back to the list, and closes the ranks of the lines behind it.</summary>
    public void RemoveCrewFromBattle(CharacterAdventureEntity entity)
    {
        // Removing a fighter that is not in the lists does nothing, so the call also works for one
        // that holds no line.
        battleCharacterEntities.Remove(entity);
        selectedCharacterEntities.Remove(entity);
        if (Array.Find(battleLines, line => line.playerSlotEntity == entity) is { } held)
        {
            // Freed before the loop below, which looks for the empty slot to close.
            held.playerSlotEntity = null;
            entity.Transform.SetParent(uiManager.inventoryCharacterList.Transform);
            entity.Transform.LocalScale = entity.Scale = Vector3.One;
            entity.Transform.LocalPosition = Vector3.Zero;
            entity.Position = new(0, 0);
            entity.InBattle = false;
            entity.SetCharacterPartBorderColor(CharacterPartBorderColor.Black);
            entity.ApplyGroupColor();
            entity.ResetToDefault();
            entity.UpdateUI();
            entity.groundCircleText.Text = "";
        }

        for (var line = 0; line < battleLines.Length - 1; line++)
        {
            var (here, next) = (battleLines[line], battleLines[line + 1]);
            if (here.playerSlotEntity is not null || next.playerSlotEntity is not CharacterAdventureEntity moving)
                continue;
            (here.playerSlotEntity, next.playerSlotEntity) = (moving, null);
            // Only the place and the label change here; the fighter keeps its Hp, colours and list
            // entries.
            Stand(moving, here.playerStartSlot, new(characterScale, characterScale, 1));
            moving.groundCircleText.Text = $"{line + 1}";
        }
        uiManager.UpdateAdventureStartPanel();
    }
}
