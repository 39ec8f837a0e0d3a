/*
 * Gathers the ids of the files to fetch at startup into one set. Collect is the way in: it makes a
 * short-lived instance, runs the Add methods on it in turn and returns the set they filled. Each
 * step reads designs from the managers and passes them to ExtractFileIds, so the tables, settings,
 * live operations and player must be loaded beforehand. Without a ship, only the files for
 * everyone are gathered.
 */
namespace Voidwright.Game;

using static AssetDownloadHelper;

/// <summary>Works out which asset files the player will need soon after loading.</summary>
public sealed class StartupAssets
{
    /// <summary>A hull that every player sees, whatever their own.</summary>
    private const int CommonShipDesignId = 77;

    /// <summary>
    /// Shared by all the Add methods. Being a set, it lets them overlap freely: a design met twice
    /// adds its ids once.
    /// </summary>
    private readonly HashSet<int> ids = [];

    private StartupAssets() { }

    private static VWUser User => UserManager.Instance.user;
    private static LiveOps Today => SettingsManager.Instance.liveOps;

    /// <param name="ship">Null for a captain who has yet to choose one.</param>
    public static HashSet<int> Collect(VWMainShip? ship)
    {
        var assets = new StartupAssets();
        assets.AddForEveryone();
        if (ship is not null)
        {
            // This step has an effect beyond the set, as it changes the current background in
            // SceneViewManager.
            assets.AddBackground();
            assets.AddShip(ship);
            assets.AddCatalogues();
            assets.AddOffers(ship);
            ExtractFileIds(assets.ids, FileDownloadCategory.MainScene);
        }
        // The caller receives the set itself, not a copy; the instance that filled it is dropped
        // here.
        return assets.ids;
    }

    private void AddForEveryone()
    {
        ExtractFileIds(ids, SettingsManager.Instance.settings);
        AddEach(LeagueManager.Instance.GetLeagueList(), ExtractFileIds);
        ExtractFileIds(ids, SeasonManager.Instance.CurrentActiveSeasonDesign);
        ExtractFileIds(ids, FileDownloadCategory.NewGame);
        // A station login ends here, without the files of regular or novice activities.
        if (UserManager.stationLogin)
            return;

        ActivityManager.Instance.ExtractFileIdsByActivityManager(ids);
        if (ActivityConfigManager.Instance.GetIsNoviceShow())
            NoviceActivityManager.Instance.ExtractFileIdsByActivityManager(ids);
    }

    /// <summary>Also chooses the home scene's background, since only one is fetched.</summary>
    private void AddBackground()
    {
        var views = SceneViewManager.Instance;
        // Zero means that the settings dictate no background, and any of type Main or Both may be
        // drawn. Another value, say 12, leaves only the design with id 12.
        var dictatedId = SettingsManager.Instance.settings.BackgroundDesignId;
        var candidates = views
            .GetBackgroundList()
            .FindAll(background =>
                dictatedId == 0
                    ? background.BackgroundType is BackgroundType.Main or BackgroundType.Both
                    : background.BackgroundDesignId == dictatedId
            );
        // Storing the pick and extracting its files in one expression keeps the fetched background
        // and the shown one the same. With no candidate, the current background stays as it was.
        if (candidates.Count > 0)
            ExtractFileIds(ids, views.CurrentVwBackground = Rng.Pick(candidates));
        views.PopulateSprites();
    }

    private void AddShip(VWMainShip ship)
    {
        // A Mission user gets all room designs and all characters, not just those within reach of
        // the ship.
        var seesEverything = User.UserType == UserType.Mission;
        ExtractFileIds(ids, User.CaptainCharacterDesign);
        ExtractFileIds(ids, ship.ShipDesign);
        ExtractFileIds(ids, ShipManager.Instance.GetShipDesignById(CommonShipDesignId));
        if (ship.AllianceId != 0)
            AddSprite(ship.AllianceSpriteId);

        // A ship without a design counts as level 1. At ship level 3, a level 2 room with
        // MinShipLevel 3 is taken and one with MinShipLevel 4 is not, while a level 1 room is
        // taken whatever its minimum.
        var shipLevel = ship.ShipDesign?.ShipLevel ?? 1;
        AddEach(
            RoomManager
                .Instance.GetRoomDesignList()
                .Where(room => seesEverything || room.Level == 1 || room.MinShipLevel <= shipLevel),
            ExtractFileIds
        );
        AddEach(RoomManager.Instance.GetMissileDesignList(), ExtractFileIds);
        // Rooms already aboard are added without the level test above, along with their skins,
        // which the design list does not cover.
        foreach (var room in ship.Rooms)
        {
            ExtractFileIds(ids, room.RoomDesign);
            ExtractFileIds(ids, room.CurrentSkin);
        }
        foreach (var item in ship.HeldItems)
        {
            ExtractFileIds(ids, item.ItemDesign, includeContent: true);
            ExtractFileIds(ids, item.Skin);
        }
        foreach (var crew in ship.Characters.Concat(seesEverything ? CharacterManager.Instance.GetAllCharacters() : []))
            ExtractFileIds(ids, crew.CharacterDesign);
    }

    private void AddCatalogues()
    {
        // Read once, so that every challenge is held against the same moment. One that ends
        // exactly then is left out.
        var now = SharedManager.CurrentTime();
        AddEach(CollectionManager.Instance.GetCollectionDesignList(), ExtractFileIds);
        AddEach(CharacterManager.Instance.GetAllDrawDesigns().Select(draw => draw.DrawSprite), ExtractFileIds);
        AddEach(
            AchievementManager.Instance.GetAchievementDesignList().Select(achievement => achievement.Sprite),
            ExtractFileIds
        );
        AddEach(GalaxyManager.Instance.GetStarSystemDesignList().Select(system => system.IconSprite), ExtractFileIds);
        AddEach(SettingsManager.Instance.NewsDesigns, ExtractFileIds);
        AddEach(TaskManager.Instance.TaskDesigns, ExtractFileIds);
        AddEach(
            ChallengeManager.Instance.GetChallengeDesigns().Where(challenge => challenge.EndDate > now),
            ExtractFileIds
        );
        AddSprite(Today.NewsSpriteId);
    }

    private void AddOffers(VWMainShip ship)
    {
        // Each pair is a kind of goods and a design id; AddGood ignores those with id 0.
        AddGood(Today.LimitedCatalogType, Today.LimitedCatalogArgument);
        AddGood(Today.SaleType, Today.SaleArgument);
        AddGood(SaleType.Character, Today.CommonCrewId);
        AddGood(SaleType.Character, Today.HeroCrewId);
        AddEach(Today.CargoItems, ExtractFileIds);
        // Entries are split by a bar and carry the id before an "x": "5x2|7x1" yields items 5 and
        // 7. The amounts do not matter for files, and a null string yields no entries.
        foreach (var reward in (Today.DailyItemRewards ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
            AddGood(SaleType.Item, SafeParse.IntParse(reward.Split('x')[0]));

        // AddGood has no case for FleetGift, whose reward is an expression rather than a design
        // id. The variable is replaced by 1 before parsing, and only the first reward is
        // extracted.
        if (Today.SaleType == SaleType.FleetGift && !string.IsNullOrWhiteSpace(Today.SaleRewardString))
        {
            var gifts = SharedExpressionHelper.ReplaceFunction(Today.SaleRewardString, Constant.FleetGiftVariable, 1);
            ExtractFileIds(ids, SharedManager.ParseRewardStrings(gifts).FirstOrDefault());
        }

        // The three gift types are taken without evaluating their requirement; other promotions
        // must meet it for this ship and user.
        var promotions = PromotionManager
            .Instance.GetAllValidPromotions()
            .Where(offer =>
                offer.PromotionType
                    is PromotionType.LevelGift
                        or PromotionType.BoostingGift
                        or PromotionType.NewcomerGift
                || ExpressionHelper.EvaluateExpression(ship, User, offer.RequirementString)
            );
        AddEach(promotions, ExtractFileIds);
    }

    private void AddGood(SaleType type, int designId)
    {
        // An id of 0 is turned into None, which matches no case, so no manager is asked for design
        // 0. Kinds without a case add nothing either.
        switch (designId == 0 ? SaleType.None : type)
        {
            case SaleType.Character:
                ExtractFileIds(ids, CharacterManager.Instance.GetCharacterDesignByID(designId));
                break;
            case SaleType.Room:
                ExtractFileIds(ids, RoomManager.Instance.GetRoomDesignById(designId));
                break;
            case SaleType.Item:
                ExtractFileIds(ids, ItemManager.Instance.GetItemDesignByID(designId));
                break;
        }
    }

    private void AddSprite(int spriteId) => ExtractFileIds(ids, SpriteManager.Instance.GetSpriteById(spriteId));

    /// <summary>
    /// Hands the shared set to the extractor for each record, which lets callers pass
    /// ExtractFileIds itself; the record type selects the overload.
    /// </summary>
    private void AddEach<T>(IEnumerable<T> records, Action<HashSet<int>, T> extract)
    {
        foreach (var record in records)
            extract(ids, record);
    }
}
