namespace Voidwright.Game;

/// <summary>A reply of the activity backend that was accepted: "Code" 1 and the activity's message record.</summary>
public abstract class ActivityReply<TMsg> : VWJsonObject
{
    public int Code;
    public TMsg? Msg;
}
