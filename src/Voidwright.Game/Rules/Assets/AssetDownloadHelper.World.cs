/*
 * Gathers the ids of the files that show the galaxy, missions, seasons, offers and rewards, adding
 * them to the caller's set. Sprites held as objects go through AddSprites, those known only by
 * number through AddSpritesById, animations through AddFrames, and whatever can be won or paid
 * through AddRewards. A null design is accepted: some overloads return at once, and others pass
 * nulls on to these helpers. The season overload reaches furthest, since it also walks the reward
 * designs of its season.
 */
namespace Voidwright.Game;

// The galaxy, and the events, offers and rewards around the player.
public static partial class AssetDownloadHelper
{
    public static void ExtractFileIds(HashSet<int> fileIds, Setting? settings)
    {
        if (settings is null)
            return;

        fileIds.AddSpritesById(
            settings.TournamentSpriteId,
            settings.LeftLoadingSpriteId,
            settings.LoadingShipSpriteId,
            settings.LoadingSubtitleSpriteId,
            settings.LoadingTitleSpriteId,
            settings.RightLoadingSpriteId,
            settings.MerchantShipExteriorSpriteId,
            settings.MerchantShipInteriorSpriteId
        );
        fileIds.AddSpritesById(settings.AllianceBadgeSpriteIds);
    }

    public static void ExtractFileIds(HashSet<int> fileIds, VWBackground? background)
    {
        if (background is null)
            return;

        // Joins the single ids and the three lists into one collection for a single call. A list
        // may be empty but not null, since spreading null throws.
        fileIds.AddSpritesById([
            background.BackgroundSpriteId,
            background.HazardIconSpriteId,
            background.HazardEffectSpriteId,
            .. background.FarObjectSpriteIds,
            .. background.MediumObjectSpriteIds,
            .. background.CloseObjectSpriteIds,
        ]);
        fileIds.AddFrames(background.OrbitAnimation);
    }

    public static void ExtractFileIds(HashSet<int> fileIds, PlanetDesign? planet) =>
        fileIds.AddSprites(planet?.Sprite, planet?.IconSprite);

    public static void ExtractFileIds(HashSet<int> fileIds, VWSystemMarker? marker)
    {
        fileIds.AddSprites(
            marker?.IconSprite,
            marker?.Metadata?.BackgroundSprite,
            marker?.Metadata?.TitleImageSprite,
            marker?.Metadata?.NPCSprite
        );
        // For a null marker the whole chain stops at the first ?. and gives null, so
        // marker.Rewards is read only when there is a marker. Costs count as well as rewards,
        // because the icons of both are needed.
        fileIds.AddRewards(marker?.Costs.Concat(marker.Rewards));
    }

    public static void ExtractFileIds(HashSet<int> fileIds, MissionDesign? mission) =>
        fileIds.AddSprites(mission?.BackgroundSprite, mission?.Metadata?.SurpriseBackgroundSprite);

    public static void ExtractFileIds(HashSet<int> fileIds, NewsDesign? news) => fileIds.AddSprites(news?.Sprite);

    public static void ExtractFileIds(HashSet<int> fileIds, VWLeague? league) =>
        fileIds.AddSprites(league?.LargeLogoSprite, league?.LogoSprite, league?.BackgroundSprite);

    public static void ExtractFileIds(HashSet<int> fileIds, DivisionDesign? division)
    {
        if (division is null)
            return;

        // The text is nested: commas part the places, and each place's piece is parsed on its own.
        // Two commas make three pieces, whose rewards join into one sequence.
        fileIds.AddRewards(
            division.RewardStrings.Split(',').SelectMany(place => SharedManager.ParseRewardStrings(place))
        );
        // BannerSpriteIds is a text of ids, unlike the two numbers beside it, so it is read into a
        // list before being spread in.
        fileIds.AddSpritesById([
            division.BackgroundSpriteId,
            division.LogoSpriteId,
            .. WireText.ReadIds(division.BannerSpriteIds),
        ]);
    }

    /// <summary>
    /// Has no early return: for a null challenge each helper is handed null, so a helper used here
    /// must accept that.
    /// </summary>
    public static void ExtractFileIds(HashSet<int> fileIds, ChallengeDesign? challenge)
    {
        fileIds.AddSprites(challenge?.PosterSprite);
        fileIds.AddFrames(challenge?.ButtonVWAnimation);
        fileIds.AddRewards(challenge?.Rewards);
    }

    public static void ExtractFileIds(HashSet<int> fileIds, TaskDesign? task)
    {
        fileIds.AddSprites(task?.IconSprite);
        fileIds.AddRewards(task?.RewardItems);
    }

    public static void ExtractFileIds(HashSet<int> fileIds, RewardDesign? reward)
    {
        if (reward is null)
            return;

        // What the reward gives is written as text in ArgumentString, so it is parsed first to
        // reach the files of the things given, beyond the reward's own pictures.
        fileIds.AddRewards(SharedManager.ParseRewardStrings(reward.ArgumentString));
        fileIds.AddSpritesById(reward.BackgroundSpriteId, reward.SpriteId);
        fileIds.AddSprites(reward.Metadata?.RewardForegroundSpriteDesign, reward.Metadata?.CustomQuantitySpriteDesign);
    }

    public static void ExtractFileIds(HashSet<int> fileIds, SeasonDesign? season)
    {
        if (season is null)
            return;

        fileIds.AddSprites(
            season.SubtitleSprite,
            season.IconSprite,
            season.SeasonSprite,
            season.BackgroundSprite,
            season.ButtonSprite,
            season.CloseButtonSprite,
            season.TitleSprite,
            season.TextFrameSprite,
            season.BannerSprite,
            season.BannerBackgroundSprite
        );
        // The scenery is optional; a season without metadata goes on to its rewards all the same.
        if (season.SeasonDesignMetadata is { } scenery)
            fileIds.AddSprites(
                scenery.BackgroundSpriteDesign,
                scenery.CoreBackgroundSpriteDesign,
                scenery.LargeFloatingSpriteDesign,
                scenery.MediumFloatingSpriteDesign,
                scenery.SmallFloatingSpriteDesign
            );

        // A season's rewards come from two sources, and both are needed: the designs that
        // RewardManager holds under the season's id, which have pictures of their own, and the
        // list on the season itself.
        foreach (var reward in RewardManager.Instance.GetAllRewardDesignsForSeason(season.SeasonDesignId))
            ExtractFileIds(fileIds, reward);
        fileIds.AddRewards(season.Rewards);
    }

    public static void ExtractFileIds(HashSet<int> fileIds, VWPromotionDesign? offer)
    {
        if (offer is null)
            return;

        fileIds.AddSprites(
            offer.IconSprite,
            offer.Sprite,
            offer.BackgroundSprite,
            offer.ButtonSprite,
            offer.TitleSprite,
            offer.BonusFrameSprite,
            offer.PurchaseSprite
        );
        // The offer's pictures do not cover what is sold in it, so the files of its rewards are
        // added separately.
        fileIds.AddRewards(offer.Rewards);
    }
}
