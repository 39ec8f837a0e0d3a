/*
 * Reads small records from XML or JSON, or builds them in code, and checks how they treat odd
 * input and what they work out from their fields. The tests do not depend on one another. The task
 * test also registers a design and sets its end date relative to the test clock. Fallbacks differ
 * between records, so a rule seen in one test need not hold in another.
 */
using Newtonsoft.Json;

namespace Voidwright.Game.Tests;

public class SmallRecordTests : GameTest
{
    /// <summary>
    /// The flags number is 2^33 + 64 + 1, so it needs more than 32 bits and turns on three flags. A
    /// blank support address falls back to the configured one, and the maintenance date loses its
    /// fraction of a second.
    /// </summary>
    [Fact]
    public void The_settings_read_their_renamed_attributes_and_high_flags()
    {
        var settings = VWObject.Deserialize<Setting>(
            """
            <Setting MerchantShipSpriteId="8" BackgroundId="3" AllianceBadgeSpriteIds="1, 2" Flags="8589934657" SupportEmail=" "
                     IsDebug="1" MaintenanceDate="2027-01-02T03:04:05.6" />
            """
        )!;

        Assert.Equal(
            (8, 3, true),
            (settings.MerchantShipInteriorSpriteId, settings.BackgroundDesignId, settings.IsDebug)
        );
        Assert.Equal([1, 2], settings.AllianceBadgeSpriteIds);
        Assert.Equal(new DateTime(2027, 1, 2, 3, 4, 5), settings.MaintenanceDate);
        Assert.Equal(Configuration.Settings.SupportEmail, settings.SupportEmail);
        Assert.Equal(
            [
                SettingFlags.IMACFullScreenSettingFlag,
                SettingFlags.NewTournamentChanges,
                SettingFlags.SwitchRoomSkinInstantly,
            ],
            Enum.GetValues<SettingFlags>().Where(settings.IsFlagEnabled)
        );
    }

    /// <summary>
    /// The ids 5,7,5,x give 5 and 7: the repeat and the entry that is not a number drop out. The
    /// names come from Message and may outnumber the ids. User 5, the UserId of the message, is not
    /// reported as a collector despite being in the list. Without the Gift activity the same
    /// argument yields nobody.
    /// </summary>
    [Fact]
    public void A_gift_from_the_real_time_channel_knows_its_collectors()
    {
        var gift = JsonConvert.DeserializeObject<VWMessage>(
            """
            {"MessageType":"Alliance","ActivityType":"Gift","UserId":5,"Argument":"5,7,5,x","Message":"Ada,Bo,Cy",
             "ActivityArgument":"item:9x2","MessageDate":"2027-02-03T04:05:06"}
            """
        )!;

        Assert.Equal((MessageType.Alliance, new DateTime(2027, 2, 3, 4, 5, 6)), (gift.MessageType, gift.MessageDate));
        Assert.Equal([5, 7], gift.GetCollectedGiftUserIds());
        Assert.Equal(["Ada", "Bo", "Cy"], gift.GetCollectedGiftUserNames().Select(user => user.Name));
        Assert.Equal((false, true), (gift.HasThisUserCollectedGift(5), gift.HasThisUserCollectedGift(7)));
        Assert.Equal(5, gift.GetMaxFleetGiftQuantity());

        gift.ActivityType = ActivityType.None;
        Assert.Empty(gift.GetCollectedGiftUserIds());
        Assert.Equal(2, gift.GetMaxFleetGiftQuantity());
    }

    /// <summary>
    /// An unfinished task is available until its end date; a finished one stays available past it
    /// until the reward is collected. With 5 needed, 4 a day late is lost and 5 a day late can
    /// still be collected. A global task goes by the design's GlobalProgress, so the player's own 0
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData(TaskCategory.Standard, 4, false, 1, false, true)]
    [InlineData(TaskCategory.Standard, 4, false, -1, false, false)]
    [InlineData(TaskCategory.Standard, 5, false, -1, true, true)]
    [InlineData(TaskCategory.Standard, 5, true, 1, false, false)]
    [InlineData(TaskCategory.Global, 0, false, 1, true, true)]
    public void A_task_is_available_while_it_runs_or_owes_its_reward(
        TaskCategory category,
        int progress,
        bool collected,
        int daysLeft,
        bool collectable,
        bool available
    )
    {
        var task = new VWTask
        {
            TaskDesignId = 1,
            ProgressValue = progress,
            Collected = collected,
        };
        // No design is registered yet; the same task must pick it up afterwards.
        Assert.False(task.IsAvailable);

        TestDesigns.Add(
            new TaskDesign
            {
                TaskDesignId = 1,
                TaskCategory = category,
                ObjectiveAmount = 5,
                GlobalProgress = 5,
                AvailableTo = StartTime.AddDays(daysLeft),
            }
        );

        Assert.Equal((collectable, available), (task.IsCollectable, task.IsAvailable));
        // Taking over another design id must also let go of the old design.
        task.MapFrom(new() { TaskDesignId = 2 });
        Assert.Null(task.TaskDesign);
    }

    /// <summary>
    /// The text is put together from the parsed options, so the assignment does not clear them.
    /// </summary>
    [Fact]
    public void A_quiz_reads_its_options_as_rewards_and_writes_them_as_counts()
    {
        var quiz = VWObject.Deserialize<VWQuiz>("<Quiz QuestionType='Item' Options='item:3x1|item:8x2' />")!;
        quiz.OptionsString = "";

        Assert.Equal("3x1,8x2", quiz.OptionsString);
    }

    /// <summary>
    /// A date that cannot be read becomes the start of 1970. The free gift passes over the glint
    /// entry and takes item 4, and MapFromClient does not take over the premium rewards.
    /// </summary>
    [Fact]
    public void A_season_forgives_bad_dates_and_reads_zero_as_no_sprite()
    {
        var season = VWObject.Deserialize<SeasonDesign>(
            "<SeasonDesign FromDate='soon' IconSpriteId='0' TitleSpriteId='7' />"
        )!;

        Assert.Equal((new DateTime(1970, 1, 1), null, 7), (season.FromDate, season.IconSpriteId, season.TitleSpriteId));
        Assert.Null(season.Rewards);
        season.MapFromClient(new() { RewardString = "glint:0|item:4x2", PremiumRewardString = "glint:9" });
        Assert.Equal((4, ""), (season.FreeGift?.resourceId, season.PremiumRewardString));
    }

    /// <summary>
    /// The text must be exactly True; with true the creator is ignored as well. Metadata that is
    /// null or not valid JSON gives false and null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"IsUGC":"True","CreatorUserId":"12"}""", true, 12)]
    [InlineData("""{"IsUGC":"True","CreatorUserId":""}""", true, null)]
    [InlineData("""{"IsUGC":"true","CreatorUserId":"12"}""", false, null)]
    [InlineData("{garbled", false, null)]
    [InlineData(null, false, null)]
    public void A_skin_set_names_the_player_who_made_it(string? metadata, bool isPlayerMade, int? creator)
    {
        var set = new SkinSet { Metadata = metadata };

        Assert.Equal((isPlayerMade, creator), (set.IsUGCSkinSet, set.GetUGCCreatedByUserId()));
    }

    /// <summary>
    /// SaleStatus turns an unknown name into Unknown, while an unknown CurrencyType or FriendType
    /// makes the whole read fail.
    /// </summary>
    [Fact]
    public void An_unknown_name_fails_only_where_there_is_no_twin()
    {
        Assert.Equal(
            SaleStatus.Unknown,
            SaleContainer.LoadFromText("<Sales><Sale SaleStatus='Lost' /></Sales>")?.allSales[0].SaleStatus
        );
        Assert.Throws<InvalidOperationException>(() =>
            SaleContainer.LoadFromText("<Sales><Sale CurrencyType='Shells' /></Sales>")
        );
        Assert.Throws<InvalidOperationException>(() =>
            FriendContainer.LoadFromText("<Friends><Friend FriendType='Foe' /></Friends>")
        );
    }

    /// <summary>
    /// The dot belongs to the extension, and a null name is treated like a name without a dot.
    /// </summary>
    [Theory]
    [InlineData("hull.v2.png", ".png")]
    [InlineData("hull", "")]
    [InlineData(null, "")]
    public void A_file_s_extension_starts_at_its_last_dot(string? name, string extension) =>
        Assert.Equal(extension, new VWFile { Filename = name }.FileExtension);
}
