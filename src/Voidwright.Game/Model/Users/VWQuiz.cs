/*
 * Carries a quiz question, its kind and its answer options. Enums, date and options each have a
 * typed property for the game and a string property for the XML, and the string side keeps no
 * state of its own.
 */
namespace Voidwright.Game;

/// <summary>A question that the server sets to check that a person is playing.</summary>
[XmlRoot("Quiz")]
public class VWQuiz : VWObject
{
    [XmlAttribute]
    public int QuizId { get; set; }

    [XmlIgnore]
    public QuestionType QuestionType { get; set; }

    /// <summary>
    /// Takes over the attribute name from the typed property, which must stay ignored to avoid a
    /// clash.
    /// </summary>
    [XmlAttribute("QuestionType")]
    public string QuestionTypeString
    {
        get => QuestionType.ToString();
        set => QuestionType = WireText.ReadEnum<QuestionType>(value);
    }

    [XmlIgnore]
    public QuizType QuizType { get; set; }

    [XmlAttribute("QuizType")]
    public string QuizTypeString
    {
        get => QuizType.ToString();
        set => QuizType = WireText.ReadEnum<QuizType>(value);
    }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public string? Question { get; set; }

    [XmlAttribute]
    public string? ImageQuestion { get; set; }

    [XmlIgnore]
    public DateTime QuizDate
    {
        get;
        // Runs for dates set by code and for those parsed by QuizDateString.
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("QuizDate")]
    public string QuizDateString
    {
        get => WireText.WriteDate(QuizDate);
        set => QuizDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public List<VWResourceGroup> Options { get; set; } = [];

    /// <summary>One-way: options arrive as a reward list, and are written as ids and counts joined by commas.</summary>
    [XmlAttribute("Options")]
    public string OptionsString
    {
        // Options with id 12 and quantity 3, then id 15 and quantity 1, give "12x3,15x1"; no
        // options give an empty string.
        get => string.Join(',', Options.Select(option => $"{option.resourceId}x{option.quantity}"));
        set
        {
            // Empty or null text leaves the present options in place; any other text replaces the
            // whole list.
            if (!string.IsNullOrEmpty(value))
                Options = [.. SharedManager.ParseRewardStrings(value)];
        }
    }
}
