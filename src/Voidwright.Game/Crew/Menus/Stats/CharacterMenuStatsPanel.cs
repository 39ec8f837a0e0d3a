namespace Voidwright.Game;

/// <summary>The wide strip of stats in the equipment window, where a row's icon tells which view is shown.</summary>
public sealed class CharacterMenuStatsPanel : CrewStatsPanel
{
    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var (stat, row) in Rows)
        {
            SharedManager.SetSpriteKey(row.barFrame, "statusBarBG", imageType: ImageMode.Sliced);
            SharedManager.SetSpriteKey(row.currentBar.SceneObject, "statusBarShield", isBar: true);
            if (stat != CrewStat.WalkSpeed && stat != CrewStat.RunSpeed)
                SharedManager.SetSpriteKey(row.upgradeBar.SceneObject, "upgradeBar", isBar: true);
        }
        // The speeds neither train nor grow, so their rows keep the icons that they are drawn with.
        characterMenuStatsWalkSpeed.upgradeIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(CrewStat.WalkSpeed.IconKey)
        );
        characterMenuStatsRunSpeed.upgradeIcon.SetImageSprite(SpriteManager.GetSpriteByKey(CrewStat.RunSpeed.IconKey));
    }

    private protected override void ShowGain(CrewStat stat, AttributeMenuItem row, string? gain)
    {
        if (stat.AtLevel is null && stat != CrewStat.Stamina)
            return;
        // A row that the next level leaves as it is loses its sign but keeps the text it had.
        row.upgradeIcon.SetImageSprite(upgradeSprite);
        row.upgradeIcon.SetActive(gain is not null);
        if (gain is not null)
            row.upgradeText.Text = gain;
    }

    private protected override void ShowTraining(CrewStat stat, AttributeMenuItem row, string? bonus)
    {
        if (stat.Trained is not null)
        {
            row.upgradeIcon.SetImageSprite(SpriteOf(stat));
            row.upgradeIcon.SetActive(true);
        }
        else if (stat == CrewStat.Resist)
            row.upgradeIcon.SetImageSprite(resistSprite);
        row.upgradeText.Text = bonus ?? "";
    }

    [Template]
    private void BuildView()
    {
        canToggleStats = true;
        BuildSheet(columns: 4);
    }
}
