namespace Voidwright.LocalServer;

/// <summary>A captain's verification: the question waiting, and the wrong answers given to it in a row.</summary>
public sealed class QuizDesk
{
    public Quiz? Pending { get; set; }
    public int WrongAnswers { get; set; }
    public int Asked { get; set; }
}
