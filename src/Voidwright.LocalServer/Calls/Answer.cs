namespace Voidwright.LocalServer;

/// <summary>What an operation returns. It is written when the operation has ended, so it shows the final state.</summary>
public abstract class Answer
{
    internal abstract ResponseBody Write(Operation operation, Call call);
}
