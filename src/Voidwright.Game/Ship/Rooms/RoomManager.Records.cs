using System.Collections.ObjectModel;
using RoomsHandler = Voidwright.Game.VWRDownloadObjectCompletionHandler<System.Collections.Generic.Stack<Voidwright.Game.VWMainRoom>>;

namespace Voidwright.Game;

// Reading room records. They are delivered on a stack, so the reply's last room comes off first.
public partial class RoomManager
{
    public static T? ParseRoom<T>(string xml)
        where T : VWRoom => VWObject.Deserialize<T>(xml);

    public static List<T> ParseRooms<T>(string xml)
        where T : VWRoom => RoomContainer<T>.LoadFromText(xml)?.rooms ?? [];

    public static VWRoomAction? ParseRoomAction(string xml) => VWObject.Deserialize<VWRoomAction>(xml);

    public static ObservableCollection<T> SortRoomsByID<T>(ObservableCollection<T> rooms)
        where T : VWRoom => [.. rooms.OrderBy(room => room.RoomId)];

    public static void LoadRooms(RoomsHandler? del) => LoadXML("Rooms", file => ReadRooms(del, file, "Rooms"));

    /// <summary>Reads each list of rooms of this name, unless the reply is a refusal.</summary>
    public static void ReadRooms(RoomsHandler? del, VWRWebRequest? webRequest, string name) =>
        DeliverRooms(
            del,
            webRequest,
            nameof(ReadRooms),
            "ReadRooms Success",
            ReplyWalk.FirstRefusal,
            text => RecordXml.ReadEach<RoomContainer<VWMainRoom>>(text, name).SelectMany(list => list.rooms)
        );

    /// <summary>Reads each single room of this name.</summary>
    public static void ReadRoom(RoomsHandler? del, VWRWebRequest? webRequest, string name) =>
        DeliverRooms(
            del,
            webRequest,
            nameof(ReadRoom),
            "ReadRoom Success",
            _ => null,
            text => RecordXml.ReadEach<VWMainRoom>(text, name)
        );

    public void DownloadRooms(RoomsHandler? del) =>
        StartRoutine(
            DownloadRooms(
                ServerCall.PathWith(
                    "/RoomService/ListRoomsViaAccessToken",
                    ("accessToken", ServerCall.Token),
                    ("clientDateTime", SharedManager.CurrentTime())
                ),
                del
            )
        );

    /// <summary>The room list download on the path given, as a routine that ends once the handler has heard.</summary>
    public IEnumerator DownloadRooms(string path, RoomsHandler? del) =>
        Get("RoomManager:ListRoomsViaAccessToken", path)
            .AsTextRoutine(reply => ReadRooms(del, reply, "Rooms"), failure => del?.Invoke(null, failure, false));

    /// <summary>Reads the rooms as a task of this name, which may run off the main thread; the handler hears on it.</summary>
    private static void DeliverRooms(
        RoomsHandler? del,
        VWRWebRequest? webRequest,
        string taskName,
        string successText,
        Func<string, string?> findRefusal,
        Func<string, IEnumerable<VWMainRoom>> read
    )
    {
        var text = webRequest?.xmlText ?? "";
        SharedManager.RunActionAsync(
            taskName,
            () =>
            {
                Stack<VWMainRoom> rooms = [];
                string? refusal;
                try
                {
                    refusal = findRefusal(text);
                    foreach (var room in refusal is null ? read(text) : [])
                        rooms.Push(room);
                }
                catch (Exception exception)
                {
                    SharedManager.SendTaskToMainThread(() =>
                    {
                        SharedManager.LogException(text, exception);
                        del?.Invoke(rooms, "XML Parse Error", false);
                    });
                    return;
                }
                SharedManager.SendTaskToMainThread(() =>
                    del?.Invoke(refusal is null ? rooms : null, refusal ?? successText, refusal is null)
                );
            }
        );
    }
}
