/*
 * Writes one RoomStatLine into the widgets of an AttributeMenuItem. The title, text, colour and
 * base bar are set for each line, while the upgrade panel's icon, colours and difference are
 * filled in only when the change is Better or Worse. A change of kind shows through the text
 * colour alone.
 */
namespace Voidwright.Game;

/// <summary>Puts a stat, and what an upgrade does to it, into a row.</summary>
public static class StatRows
{
    public static void Show(this AttributeMenuItem row, RoomStatLine line)
    {
        row.SceneObject.Name = line.Title;
        row.titleText.Text = line.Title;
        row.barText.Text = line.Text;
        row.barText.Color = line.Change switch
        {
            StatChange.NewKind => ShopViews.Gain,
            StatChange.OtherKind => ShopViews.Notice,
            _ => Color.White,
        };
        SharedManager.SetSpriteKey(row.barFrame, "statusBarBG", imageType: ImageMode.Sliced);
        // A null Bar hides the frame, whereas a fill of 0 still shows it empty.
        row.barFrame.RequireComponent<Image>().Enabled = line.Bar is not null;
        (row.currentBar.FillAmount, row.upgradeBar.FillAmount) = (line.Bar ?? 0, line.UpgradeBar);
        row.currentBar.SetImageSprite(SpriteManager.GetSpriteByKey("statusBarShield"), isBar: true);
        // Set both ways, so a row used again for an unchanged stat loses the panel of its earlier
        // line.
        row.upgradePanel.SetActive(line.Change is StatChange.Better or StatChange.Worse);
        if (!row.upgradePanel.IsActiveSelf)
            return;

        // The difference is written over a bar of its own colour, so it needs a dark ground.
        row.upgradePanel.GetOrAddComponent<Image>().Color = Theme.Space.WithAlpha(0.85f);
        row.upgradePanel.RequireComponent<HorizontalLayoutGroup>().Padding = new(2, 0);
        var isBetter = line.Change == StatChange.Better;
        row.upgradeBar.SetImageSprite(
            SpriteManager.GetSpriteByKey(isBetter ? "upgradeBar" : "statusBarHP"),
            isBar: true
        );
        row.upgradeIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(isBetter ? "characterLevelUpSign" : "LevelDown_icon")
        );
        row.upgradeText.Text = line.Delta;
        row.upgradeText.Color = isBetter ? ShopViews.Gain : ShopViews.Loss;
    }
}
