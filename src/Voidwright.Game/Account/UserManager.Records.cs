namespace Voidwright.Game;

// Reading user records, and the two calls that refresh the player's own.
public partial class UserManager
{
    private Routine? validateUserRoutine;

    /// <summary>Hears how a name was received: the refusal or null, a free name like it, and whether a ship is already chosen.</summary>
    public delegate void ValidateUserDelegate(VWServerMessage? error, string suggestedName, bool skipChooseShip);

    public static VWUser? ParseUser(string xml) => VWObject.Deserialize<VWUser>(xml);

    public static List<VWUser> ParseUsers(string xml) => UserContainer.LoadFromText(xml)?.users ?? [];

    public static UserLogin? ParseUserLogin(string xml) => VWObject.Deserialize<UserLogin>(xml);

    public static VWHeartBeat? ParseHeartBeat(string xml) => VWObject.Deserialize<VWHeartBeat>(xml);

    public static VWQuiz? ParseQuiz(string xml) => VWObject.Deserialize<VWQuiz>(xml);

    public static AuthorizationCodeResult? ParseAuthorizationCodeResult(string xml) =>
        VWObject.Deserialize<AuthorizationCodeResult>(xml);

    /// <summary>The last element of this name that could be read, or null.</summary>
    public static VWUser? ReadUser(string text, string elementName) =>
        RecordXml.ReadUntilFault<VWUser>(text, elementName).LastOrDefault();

    /// <summary>Refreshes the player's record in place, and their fleet's.</summary>
    public void GetCurrentUser(DownloadDelegate? del) =>
        Get("UserManager:GetCurrentUser", "/UserService/GetCurrentUser")
            .WithToken()
            .Secure()
            .FailureText(request => $"(UserManager:GetCurrentUser) ({request.responseCode}) {request.error}")
            .Apply(reply =>
            {
                if (reply.Records<VWUser>("User") is [var fresh, ..])
                    user.MapAllDataFromUser(fresh);
                if (reply.Records<VWAlliance>("Alliance") is [var fleet, ..])
                    AllianceManager.Instance.PlayerVwAlliance = fleet;
            })
            .SendAndReport(del);

    /// <summary>Asks the server to give the captain this name. Only the latest name asked for is reported on.</summary>
    public void ValidateUser(string name, ValidateUserDelegate? endAction)
    {
        validateUserRoutine?.Stop();
        validateUserRoutine = Post("UserManager:ValidateUser", "/UserService/SetStarshipName2")
            .With("starshipName", name)
            .WithToken()
            .On<VWUser>("User", named => user = named)
            .Send(reply =>
            {
                validateUserRoutine = null;
                endAction?.Invoke(
                    reply.Error,
                    reply.Attribute("suggestedName") ?? "",
                    bool.TryParse(reply.Attribute("skipChooseShip"), out var skip) && skip
                );
            });
    }

    /// <summary>Takes the boost gauge from the record that a boosted rush answers with.</summary>
    public void TakeBoostGauge(VWUser fresh) =>
        (user.BoostAmount, user.LastBoostDate, user.UpdateDate) = (
            fresh.BoostAmount,
            fresh.LastBoostDate,
            fresh.UpdateDate
        );
}
