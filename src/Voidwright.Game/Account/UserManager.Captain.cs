namespace Voidwright.Game;

// What the loading scene and the intro tell the server about a captain.
public partial class UserManager
{
    public void SetGenderType(DownloadDelegate? del, GenderType gender) =>
        SetLooks("SetGenderType", "genderType", gender, del);

    public void SetRaceType(DownloadDelegate? del, RaceType race) => SetLooks("SetRaceType", "raceType", race, del);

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

    private void SetLooks(string operation, string field, Enum value, DownloadDelegate? del) =>
        Post($"UserManager:{operation}", $"/UserService/{operation}")
            .With(field, value)
            .InQuery("accessToken", userLogin.accessToken)
            .On<VWUser>("User", changed => user = changed, thenStop: true)
            .SendAndReport(del);
}
