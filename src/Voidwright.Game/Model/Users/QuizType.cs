namespace Voidwright.Game;

/// <summary>Why a quiz is set.</summary>
public enum QuizType
{
    Unknown,
    Recaptcha,
}
