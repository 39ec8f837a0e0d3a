namespace Voidwright.Game;

/// <summary>The kind of a failure, by the numbers that the server sends.</summary>
public enum ErrorCode
{
    NoError = 0,
    CriticalError = 1,
    NonCriticalError = 100,
    AlreadyVerifiedReceipt = 123,
    PurchaseNotMetRequirement = 124,
    PurchaseOnceOnlyError = 125,
    PurchaseBundleInfoNotFound = 126,
    PurchaseAlreadyRewarded = 127,
    Warning = 200,
    EmailVerification = 300,
    AuthenticationJWTFailed = 400,
    RecaptchaFailed = 401,
    RecaptchaFailedThreeTimes = 402,
    TimeLimitReached = 403,
    UserAccountBanned = 444,
    Maintenance = 500,
    RequireClientUpdate = 999,
}
