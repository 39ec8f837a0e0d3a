/*
 * Packs an account's yes-or-no marks into one integer, a separate bit for each, so they combine
 * with | and are tested with &. LikedFacebook with ChangedUsername is 1 + 4 = 5.
 */
namespace Voidwright.Game;

/// <summary>The switches and one-time marks of an account.</summary>
[Flags]
public enum UserStatus
{
    /// <summary>
    /// No bits set, so HasFlag(None) is true for every value; compare with == instead.
    /// </summary>
    None = 0,
    LikedFacebook = 1 << 0,
    FollowedTwitter = 1 << 1,
    ChangedUsername = 1 << 2,
    ManuallyBannedFromChat = 1 << 3,
    MutePublicChat = 1 << 4,
    MuteDonation = 1 << 5,
    DisableAds = 1 << 6,
    ActivateFirstScratchy = 1 << 7,
    DrawFirstCharacterWithGlint = 1 << 8,
    DrawFirstCharacterInTutorial = 1 << 9,
    /// <summary>
    /// The three box sizes are independent bits, not steps, so an account can hold them all.
    /// </summary>
    PurchasedTournamentBoxSmall = 1 << 10,
    PurchasedTournamentBoxMedium = 1 << 11,
    PurchasedTournamentBoxLarge = 1 << 12,
    BTest = 1 << 13,
    UnsubscribedFromMailingList = 1 << 14,
    BannedFromMarket = 1 << 15,
    PEvent = 1 << 16,
    PEventSentToMessagingService = 1 << 17,
    DisableGalaxyMap = 1 << 18,
    SubscriptionInGracePeriod = 1 << 19,
    SubscriptionAccountOnHold = 1 << 20,
    SubscribeToMessagingService = 1 << 21,
    AllowPublicTokenGeneration = 1 << 22,
    JoinDiscord = 1 << 23,
    UseQQChatFilter = 1 << 24,
    ChangedCaptain = 1 << 25,
}
