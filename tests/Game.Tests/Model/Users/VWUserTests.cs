/*
 * Tests the user record and the alliance data around it. A new user is read from the Sample XML
 * for each test, which then checks the parsed values, copies the user into another, applies an
 * update or sets a single field and reads what follows from it. The ranking test uses a fleet list
 * of its own instead. Time-dependent values are measured against the test clock.
 */
namespace Voidwright.Game.Tests;

public class VWUserTests : GameTest
{
    private const string Sample = """
        <User Id="41" Name="Oriel" UserType="UserTypeModerator" Ranking="12" TipStatus="8589934593" Status="524292"
              AllianceMembership="Starbase" AuthenticationType="" EmailVerificationStatus="IsEmailVerified" SteamId="s1"
              UnlockedShipDesignIds=" 5, 7,&#10;,9 " CompletedMissionDesigns="1, 2" DailyMissionsAttempted="3,3, 8"
              ActivatedPromotions="6" CooldownExpiry="2027-03-02T01:02:03.5" LastPurchaseDate="" TrophyGained="4"
              TournamentRewardPoints="10" PurchaseRewardPoints="5" UsedRewardPoints="20">
          <Alliance AllianceId="9" AllianceName="Drifters" ImmunityDate="2027-03-01T10:21:30" />
          <UserSeason Points="70" UnlockedRewardDesignIds="4,9" PurchaseVIPStatus="VIP" PurchaseVIPDate="never" />
        </User>
        """;

    private readonly VWUser user = VWObject.Deserialize<VWUser>(Sample)!;

    [Fact]
    public void A_sample_reads_to_its_values()
    {
        Assert.Equal((41, "Oriel", 12, 8589934593), (user.Id, user.Name, user.UserRanking, user.TipStatus));
        // 524292 is 2^19 + 4, so two flags are set.
        Assert.Equal(UserStatus.ChangedUsername | UserStatus.SubscriptionInGracePeriod, user.UserStatus);
        Assert.Equal(AllianceMembership.Starbase, user.PendingAllianceMembership);
        Assert.Equal(AuthenticationType.Basic, user.AuthenticationType);
        Assert.Equal(EmailVerificationStatus.IsEmailVerified, user.EmailStatus);
        // Spaces, the empty entry and the encoded line break are skipped.
        Assert.Equal([5, 7, 9], user.UnlockedShipDesignIdList);
        Assert.Equal([1, 2], user.CompletedMissionDesignIds);
        Assert.Equal(new() { [3] = 2, [8] = 1 }, user.DailyMissionsAttempted);
        Assert.Equal("3,3, 8", user.DailyMissionsAttemptedString);
        Assert.Equal(new DateTime(2027, 3, 2, 1, 2, 3), user.CooldownExpiryDate);
        // LastPurchaseDate is present but empty and gives OriginDate; CreationDate is absent from
        // the sample and keeps DateTime.MinValue.
        Assert.Equal((WireText.OriginDate, DateTime.MinValue), (user.LastPurchaseDate, user.CreationDate));
        Assert.Equal(60, user.Alliance?.ImmunityTimeRemaining);
        Assert.Equal([4, 9], user.UserSeason?.UnlockedRewardDesignIdsList);
        Assert.Equal(new DateTime(2000, 1, 1), user.UserSeason?.PurchaseVIPDate);
        // Points are 10 + 5 less the 20 used and may fall below zero; the total leaves the used
        // points out.
        Assert.Equal((-5, 15), (user.Points, user.TotalPoints));
        Assert.True(
            user
                is {
                    HasSpecialDebugAccess: true,
                    IsAdmin: false,
                    HasPurchased: false,
                    SubscriptionOnGracePeriod: true,
                    SubscriptionOnHold: false
                }
        );
    }

    /// <summary>
    /// Credits drop from 99 to the source's 0, but SteamId and serverTimeDiff stay the held user's
    /// own, and the source's alliance and gained trophies are not taken over. The season and the
    /// mission list must be new objects, or a later change to one user would show in the other.
    /// </summary>
    [Fact]
    public void A_full_copy_shares_nothing_and_keeps_the_linked_accounts()
    {
        var held = new VWUser
        {
            SteamId = "mine",
            Credits = 99,
            serverTimeDiff = TimeSpan.FromHours(1),
        };

        held.MapAllDataFromUser(user);

        Assert.Equal((41, 0, "mine", 0), (held.Id, held.Credits, held.SteamId, held.TrophyGained));
        Assert.Equal((user.UserStatus, user.CooldownExpiryDate), (held.UserStatus, held.CooldownExpiryDate));
        Assert.Equal(TimeSpan.FromHours(1), held.serverTimeDiff);
        Assert.Null(held.Alliance);
        Assert.True(held.UserHasActivatedPromotion(6));
        Assert.Equal(70, held.UserSeason?.Points);
        Assert.NotSame(user.UserSeason, held.UserSeason);
        Assert.NotSame(user.CompletedMissionDesignIds, held.CompletedMissionDesignIds);

        // A fresh source resets the season points to 0 instead of leaving the 70 in place.
        held.MapAllDataFromUser(new());
        Assert.Equal(0, held.UserSeason?.Points);
    }

    /// <summary>
    /// The name is left alone, but the status is copied even though the update never set it, which
    /// clears the flags.
    /// </summary>
    [Fact]
    public void A_real_time_update_takes_only_its_own_fields()
    {
        user.MapPusherModelUpdateDataFromUser(new() { BoostAmount = 3, Name = "Other" });

        Assert.Equal((3, "Oriel", UserStatus.None), (user.BoostAmount, user.Name, user.UserStatus));
    }

    /// <summary>
    /// The test day is 1 March 2027. Counters hold if the update falls on that day or later. The
    /// year must count too: 31 December 2026 has a higher month and day, yet lapses.
    /// </summary>
    [Theory]
    [InlineData("2027-03-01T00:00:00", 3)]
    [InlineData("2027-03-02T00:00:00", 3)]
    [InlineData("2027-02-28T23:59:59", 0)]
    [InlineData("2026-12-31T12:00:00", 0)]
    [InlineData("2026-03-01T12:00:00", 0)]
    public void Daily_counters_lapse_with_the_date(string updated, int draws)
    {
        user.UpdateDateString = updated;
        user.DrawsUsedToday = 3;

        Assert.Equal(draws, user.ClientDrawsUsedToday);
        Assert.Equal(draws == 0, user.ClientDailyMissionsAttempted.Count == 0);
    }

    /// <summary>
    /// Reflection counts the public fields of AlliancePermissions that are true. This checks how
    /// many rights a rank has, not which, so adding a right can change the expected numbers.
    /// </summary>
    [Theory]
    [InlineData(AllianceMembership.Ensign, 0)]
    [InlineData(AllianceMembership.Lieutenant, 3)]
    [InlineData(AllianceMembership.Major, 6)]
    [InlineData(AllianceMembership.Commander, 13)]
    [InlineData(AllianceMembership.ViceAdmiral, 17)]
    [InlineData(AllianceMembership.Starbase, 17)]
    public void Rights_grow_with_rank(AllianceMembership rank, int rights)
    {
        user.AllianceMembership = rank;

        Assert.Equal(
            rights,
            typeof(AlliancePermissions).GetFields().Count(right => right.GetValue(user.AlliancePermissions) is true)
        );
    }

    /// <summary>
    /// Division comes first, so fleet 3 with 50 ranks behind fleet 1 with 10. Fleet 4 has no
    /// division and gets 0 despite the highest score.
    /// </summary>
    [Fact]
    public void Fleets_rank_by_division_and_then_by_score()
    {
        var fleets = AllianceContainer
            .LoadFromText(
                """
                <Alliances>
                  <Alliance AllianceId="1" DivisionDesignId="1" Score="10" />
                  <Alliance AllianceId="2" DivisionDesignId="1" Score="30" />
                  <Alliance AllianceId="3" DivisionDesignId="2" Score="50" />
                  <Alliance AllianceId="4" Score="90" />
                </Alliances>
                """
            )!
            .alliances;

        Assert.Equal([2, 1, 3, 0], fleets.Select(fleet => VWAlliance.RankAmong(fleets, fleet.AllianceId)));
    }
}
