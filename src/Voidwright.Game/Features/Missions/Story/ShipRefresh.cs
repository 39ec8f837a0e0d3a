namespace Voidwright.Game;

/// <summary>Downloads the player's ship, items, rooms and crew one after another, trying each again when it fails.</summary>
/// <param name="owner">The downloads stop when it is gone.</param>
/// <param name="repeats">How often a failed step is tried again before the alert; the story tries twice, the
/// ground adventure three times.</param>
/// <param name="failureText">What the alert says when a step after the user's own gives up; the server's message
/// when none is given.</param>
public sealed class ShipRefresh(SceneObject owner, Action refreshed, int repeats = 2, string? failureText = null)
{
    private int downloadFails;

    private static VWUser User => UserManager.Instance.user;

    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    public void Start()
    {
        ResearchManager.Instance.DownloadResearches(null);
        AchievementManager.Instance.DownloadAchievements(null);
        DownloadShip();
    }

    /// <summary>The same, beginning with the player's own record.</summary>
    public void StartWithUser() =>
        UserManager.Instance.GetCurrentUser(
            (message, success, _) =>
                Proceed(
                    success,
                    message,
                    StartWithUser,
                    DownloadShip,
                    resets: false,
                    failure: "Failed User Download",
                    isUserStep: true
                )
        );

    private void DownloadShip() =>
        ShipManager.Instance.DownloadShip(
            Then<VWShip>(
                DownloadShip,
                ship =>
                {
                    (ship.AllianceId, ship.AllianceName, ship.AllianceSpriteId) = (
                        User.AllianceId,
                        User.AllianceName,
                        User.AllianceSpriteId
                    );
                    ShipManager.Instance.ResetPlayerShip(ship as VWMainShip);
                    DownloadItems();
                },
                resets: false,
                failure: "Failed Ship Download"
            ),
            User.Id
        );

    private void DownloadItems() =>
        ItemManager.Instance.DownloadItems(
            Then<List<VWMainItem>>(
                DownloadItems,
                items =>
                {
                    items.ForEach(item => Ship?.AddItemToShip(item));
                    DownloadRooms();
                },
                failure: "Failed Items Download"
            )
        );

    private void DownloadRooms() =>
        RoomManager.Instance.DownloadRooms(
            Then<Stack<VWMainRoom>>(
                DownloadRooms,
                rooms =>
                {
                    foreach (var room in rooms.Where(room => Ship?.HasRoom(room.RoomId) == false))
                        Ship?.AddRoom(room);
                    DownloadRoomActions();
                }
            )
        );

    private void DownloadRoomActions() =>
        RoomManager.Instance.DownloadRoomActions(Then(DownloadRoomActions, DownloadCharacters), Ship?.ShipId ?? 0);

    private void DownloadCharacters() =>
        CharacterManager.Instance.DownloadCharacters(
            Then<Stack<VWMainCharacter>>(
                DownloadCharacters,
                crew =>
                {
                    Ship?.VWMainCharacters.Clear();
                    foreach (var member in crew)
                        Ship?.AddCharacterToShip(member);
                    DownloadCharacterActions();
                }
            )
        );

    private void DownloadCharacterActions() =>
        CharacterManager.Instance.DownloadCharacterActions(
            Then(
                DownloadCharacterActions,
                () =>
                {
                    Ship?.InitializeShip();
                    refreshed();
                }
            ),
            Ship?.ShipId ?? 0
        );

    private VWRDownloadCompletionHandler Then(Action retry, Action next) =>
        new(owner, (message, success, _, _) => Proceed(success, message, retry, next));

    /// <param name="resets">Whether success clears the count of failures; the ship's own download leaves it.</param>
    /// <param name="failure">What the log says when the step fails; only the user's, ship's and items' steps say anything.</param>
    private VWRDownloadObjectCompletionHandler<T> Then<T>(
        Action retry,
        Action<T> next,
        bool resets = true,
        string? failure = null
    )
        where T : class =>
        new(
            owner,
            (fetched, message, success, _) =>
                Proceed(success, message, retry, fetched is null ? null : () => next(fetched), resets, failure)
        );

    private void Proceed(
        bool success,
        string message,
        Action retry,
        Action? next,
        bool resets = true,
        string? failure = null,
        bool isUserStep = false
    )
    {
        if (success && next is not null)
        {
            if (resets)
                downloadFails = 0;
            next();
            return;
        }
        if (failure is not null)
            Log.Warning(failure);
        if (++downloadFails <= repeats)
            retry();
        else
            AlertController.ShowAlert(
                "Oops".Translate(),
                isUserStep || failureText is null ? message : failureText.Translate(),
                isError: true,
                () => GameController.ReloadGame(clearCache: false)
            );
    }
}
