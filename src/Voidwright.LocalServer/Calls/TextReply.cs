namespace Voidwright.LocalServer;

/// <summary>A page of plain text, for a player's browser.</summary>
public sealed class TextReply(string text) : Answer
{
    internal override ResponseBody Write(Operation operation, Call call) => ResponseBody.Plain(text);
}
