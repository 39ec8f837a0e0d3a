namespace Voidwright.Game;

/// <summary>How a request takes crew records from its reply.</summary>
public static class CrewReplies
{
    /// <summary>Hands over each "Character" with its AI commands in order, even in a reply that refuses.</summary>
    public static ServerCall OnCharacter(this ServerCall call, Action<VWMainCharacter> take, bool thenStop = false) =>
        call.On<VWMainCharacter>(
            "Character",
            crew =>
            {
                crew.InitializeCharacter();
                take(crew);
            },
            thenStop
        );
}
