namespace Voidwright.Game;

// The sale, the news lines, what is new and the star log.
public sealed partial class AnnouncementsMenuPanel
{
    /// <summary>Offers the day's sale where the player may see it, else a promotion; a fleet gift shows its banner too.</summary>
    public void SetUpSalePanel()
    {
        var offered =
            (!Configuration.PEventMarketingDisabled || UserManager.Instance.user.HasSpecialDebugAccess)
            && Configuration.ShouldShowGlintSale()
            && (ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel ?? 0) >= LowestShipLevelWithSale
            && HasValidateSaleData();
        if (offered && LiveOps!.SaleType != SaleType.FleetGift)
        {
            saleBanner.SetActive(false);
            salePanelHolder.SetActive(ShowSale(sale => sale.SetUpSale()));
            return;
        }
        if (offered)
            saleBanner.SetActive(true);

        var promotion =
            PromotionManager.Instance.GetValidDailySalePromotion()
            ?? PromotionManager.Instance.GetValidSpecialPromotion();
        salePanelHolder.SetActive(promotion is not null && ShowSale(sale => sale.SetUpDailySalePromo(promotion)));
    }

    /// <summary>Whether the live operations' sale names something that exists.</summary>
    public static bool HasValidateSaleData()
    {
        if (LiveOps is not { } today)
            return false;
        var argument = today.SaleArgument;
        return today.SaleType switch
        {
            SaleType.Character => CharacterManager.Instance.GetCharacterDesignByID(argument) is not null,
            SaleType.Bonus => argument > 0,
            SaleType.Room => RoomManager.Instance.GetRoomDesignById(argument) is not null,
            SaleType.Item => ItemManager.Instance.GetItemDesignByID(argument) is not null,
            SaleType.FleetGift => SharedManager
                .ParseRewardStrings(
                    SharedExpressionHelper.ReplaceFunction(today.SaleRewardString ?? "", Constant.FleetGiftVariable, 1),
                    false
                )
                .Any() || ItemManager.Instance.GetItemDesignByID(argument) is not null,
            _ => false,
        };
    }

    public void InitializeNewsContent()
    {
        if (!summariesCalculated)
            CalculateSummaries();
        SharedManager.DestroyAllChildObjects(newsLogList);
        var now = SharedManager.CurrentTime();
        var tournament = TournamentManager.Instance.TournamentStartDate();
        if (tournament <= now.AddDays(NewsDaysAhead))
            AddNewsLine(line => line.ShowTournamentCalender());

        var seasons = SeasonManager.Instance;
        if (
            seasons.CurrentActiveSeasonDesign?.FromDate.Date == now.Date
            || seasons.NextSeasonDesign?.FromDate is { } next && next > now && next <= now.AddDays(NewsDaysAhead)
        )
            AddNewsLine(line => line.ShowBattlePassCalender());

        foreach (var situation in SituationManager.Instance.GetActiveSituations())
        {
            if (situation is { SituationCategory: SituationCategory.Global, SituationDesign: { } design })
                AddNewsLine(line => line.ShowGlobalSituation(design));
        }
        AddNewsLine(line => line.ShowRankings());
        if (SettingsManager.Instance.settings.NewUserCount > 0)
            AddNewsLine(line => line.ShowNewPlayers());
        if (totalTrainingCompletedCrews > 0)
            AddNewsLine(
                line => line.ShowTrainingLogs(),
                "{0} crews have finished training.",
                totalTrainingCompletedCrews
            );
        if (totalSoldItems > 0)
            AddNewsLine(line => line.ShowMarketLogs(), "{0} items successfully sold on the market.", totalSoldItems);
        if (totalMiningDronesCompleted > 0)
            AddNewsLine(
                line => line.ShowMiningLogs(),
                "{0} Mining Drone ready for collection.",
                totalMiningDronesCompleted
            );
        UpdateStarlog();
    }

    public void InitializeWhatsNewPanel()
    {
        var pages = PagedMenuPanel.infoItemsDictionary.Count;
        var newest = SettingsManager.Instance.GetNewsLastIndex();
        var lastSeen = StoredSettings.GetInt(LastSeenNewsKey, -1);
        whatsNewButton.SetActive(pages > 0);
        ShowMainNewsContent(pages);
        alreadySeenThisSession = true;
        if (pages > 0 && newest != lastSeen)
            OpenWhatsNew();
    }

    public void ShowMainNewsContent(int pages)
    {
        newsContent.SceneObject.SetActive(true);
        (newsContent.Alpha, newsContent.Interactable, newsContent.BlocksRaycasts) = (1, true, true);
        whatsNewButton.SetActive(pages > 0);
        titleText.Text = "CAP LOG".Translate();
    }

    /// <summary>Lists the attacks on the player's ship since the previous login; friendly and unsettled ones are left out.</summary>
    public void UpdateStarlog()
    {
        var battles = BattleManager
            .Instance.GetPvPBattlesFromDate(UserManager.Instance.user.PreviousLastLoginDate, true, MostStarlogBattles)
            .Where(battle =>
                battle
                    is {
                        BattleType: not BattleType.Friendly,
                        OutcomeType: not (OutcomeType.Waiting or OutcomeType.Processing)
                    }
            )
            .ToList();
        if (battles.Count == 0)
        {
            noticePanel.SetActive(false);
            return;
        }
        SharedManager.DestroyAllChildObjects(starlogList);
        foreach (var battle in battles)
        {
            var legendary = battle.LeagueType == LeagueType.Legendary;
            Templates
                .Of<StarlogMenuItem>()
                .Create(starlogList)
                .SetBattleLog(battle, showButtons: true, showTime: true, legendary, legendary);
        }
        noticePanel.SetActive(true);
    }

    private static void OpenWhatsNew()
    {
        if (!Unbuilt.ExcusesMenu("WhatsNewMenuPanel"))
            GameController.CurrentUIManager?.OpenMenuPanel("WhatsNewMenuPanel");
    }

    /// <summary>
    /// Adds a line from the news-line template, once that exists. Until then a welcome-back count still shows, as a
    /// plain line, since it is what opened the log.
    /// </summary>
    private void AddNewsLine(Action<AnnouncementsMenuNewsLog> show, string? plainText = null, int count = 0)
    {
        if (Templates.Find(NewsLineTemplate) is not { } template)
        {
            Unbuilt.Reached(NewsLineTemplate, "Templates");
            if (plainText is not null)
                Kit.Row(
                        Kit.Icon(Glyph.Info),
                        Kit.Paragraph(
                                string.Format(
                                    CultureInfo.InvariantCulture,
                                    plainText.Translate(),
                                    $"<color=yellow>{count}</color>"
                                )
                            )
                            .Grow()
                    )
                    .Gap(6)
                    .Card()
                    .Pad(6)
                    .Under(newsLogList);
            return;
        }
        var line = template.Create(newsLogList);
        if (line.GetComponent<AnnouncementsMenuNewsLog>() is { } news)
            show(news);
    }

    /// <summary>Fills the sale block from its template, once that exists; true when it is shown.</summary>
    private bool ShowSale(Action<SalePanel> fill)
    {
        if (Templates.Find("SalePanel") is not { } template)
        {
            Unbuilt.Reached("SalePanel", "Templates");
            return false;
        }
        SharedManager.DestroyAllChildObjects(salePanelHolder.Transform);
        if (template.Create(salePanelHolder.Transform).GetComponent<SalePanel>() is not { } sale)
            return false;
        fill(sale);
        return true;
    }
}
