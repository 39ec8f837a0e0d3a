namespace Voidwright.Game;

// What the loading scene and the intro tell the server about a captain.
public partial class UserManager
{
    public void SetGenderType(DownloadDelegate? del, GenderType gender) =>
        SetLooks("/UserService/SetGenderType", "genderType", (int)gender, del);

    public void SetRaceType(DownloadDelegate? del, RaceType race) =>
        SetLooks("/UserService/SetRaceType", "raceType", (int)race, del);

    public void UpdateUserLanguageKey(string languageKey) =>
        Post("UserManager:UpdateUserLanguageKey", "/UserService/UpdateUserLanguageKey")
            .With("languageKey", languageKey)
            .InQuery("accessToken", userLogin.accessToken)
            .Send();

    /// <summary>Tells the server of a language chosen in the options. Nothing waits for the answer.</summary>
    public void ChangeLanguage(string languageKey) =>
        Post("UserManager:ChangeLanguage", "/UserService/UpdateUserLanguageKey")
            .With("languageKey", languageKey)
            .WithToken()
            .Send();

    /// <summary>Sets or clears one of the player's switches. The end action hears the refusal, or nothing on success.</summary>
    public void SetUserStatusState(UserStatus status, bool active, Action<VWServerMessage?>? successAction) =>
        PostForm("UserManager:AddStatus", active ? "/UserService/AddStatus" : "/UserService/RemoveStatus")
            .InQuery("userStatus", (int)status)
            .InQuery("accessToken", userLogin.accessToken)
            .WithDate()
            .Apply(reply =>
            {
                if (reply.Record<VWUser>("User") is { } fresh)
                    (user.UserStatus, user.UpdateDate) = (fresh.UserStatus, fresh.UpdateDate);
            })
            .SendAndReport(successAction);

    public void OptOutLegendaryLeague(Action<VWServerMessage?, ErrorCode>? endAction) =>
        ReportOrReload(
            Post("UserManager:OptOutLegendaryLeague", "/UserService/OptOutLegendaryLeague")
                .WithDate()
                .WithChecksum(Signed.Date, Signed.Token)
                .WithToken()
                .On<VWUser>("User", fresh => user.MapAllDataFromUser(fresh)),
            endAction
        );

    /// <summary>The device's language by the name that <see cref="LocalizationManager"/> turns into a server key.</summary>
    public static string GetLanguage() => Device.Language.ToString();

    // The look travels as its number, not its name.
    private void SetLooks(string path, string field, int value, DownloadDelegate? del) =>
        Post($"UserManager:{ServerCall.OperationIn(path)}", path)
            .With(field, value)
            .InQuery("accessToken", userLogin.accessToken)
            .On<VWUser>("User", changed => user = changed, thenStop: true)
            .SendAndReport(del);
}
