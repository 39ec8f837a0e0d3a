using System.Runtime.Serialization;

namespace Voidwright.Game;

/// <summary>A fault that the game makes itself in order to log it, with the name of the player who met it.</summary>
[Serializable]
public class CustomException : Exception
{
    private const string UserNameKey = "fUserName";

    public CustomException() { }

    public CustomException(string? message)
        : base(message) { }

    public CustomException(string? message, Exception? innerException)
        : base(message, innerException) { }

#pragma warning disable SYSLIB0051, CS0672 // The serialised form carries the player's name beside the exception's own fields.
    protected CustomException(SerializationInfo info, StreamingContext context)
        : base(info, context) => UserName = info.GetString(UserNameKey);

    public override void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        base.GetObjectData(info, context);
        info.AddValue(UserNameKey, UserName);
    }
#pragma warning restore SYSLIB0051, CS0672

    public string? UserName { get; set; }
}
