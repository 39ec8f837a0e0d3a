using System.Text.RegularExpressions;

namespace Voidwright.Game;

/// <summary>The checks that the account forms make before they send anything.</summary>
public static partial class TestEmail
{
    [GeneratedRegex(@"^1[3-9][0-9]{9}\z")]
    private static partial Regex MobileNumber { get; }

    [GeneratedRegex(@"^[0-9]{17}[0-9Xx]\z")]
    private static partial Regex IdentityCardNumber { get; }

    public static bool IsEmail(string? text) => text is not null && text.Contains('@') && text.Contains('.');

    /// <summary>A mobile number of mainland China.</summary>
    public static bool IsPhoneNumber(string? text) => MobileNumber.IsMatch(text ?? "");

    /// <summary>The form of a resident identity card's number. Its check digit is not verified.</summary>
    public static bool IsIdCardNumber(string? text) => IdentityCardNumber.IsMatch(text ?? "");
}
