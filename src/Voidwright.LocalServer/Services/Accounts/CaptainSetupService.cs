/*
 * Each operation checks the request's value and writes it onto the calling captain; gender and
 * race also pass through NewCaptain, which closes them once there is a ship.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>What a captain chooses before they have a ship: their looks, and the language that they are spoken to in.</summary>
internal static class CaptainSetupService
{
    private const int LongestLanguageKey = 16;

    [Operation("/UserService/SetGenderType")]
    private static Reply SetGender(Call call)
    {
        var gender = call.Enum<GenderType>("genderType");
        // Only these two members pass, so any other value of the enum is refused before the
        // captain is touched.
        Refuse.Unless(gender is GenderType.Male or GenderType.Female, "A captain cannot have that look.");
        NewCaptain(call).GenderType = gender;
        return new(call.Captain);
    }

    [Operation("/UserService/SetRaceType")]
    private static Reply SetLook(Call call)
    {
        var look = call.Enum<RaceType>("raceType");
        Refuse.Unless(look is RaceType.Asian or RaceType.White or RaceType.Black, "A captain cannot have that look.");
        NewCaptain(call).RaceType = look;
        return new(call.Captain);
    }

    [Operation("/UserService/UpdateUserLanguageKey")]
    private static Reply SetLanguage(Call call)
    {
        // Set on the captain directly, not through NewCaptain, so the language can still change
        // after they have a ship.
        call.Captain.LanguageKey = call.Text("languageKey", LongestLanguageKey);
        return new();
    }

    /// <summary>
    /// Returns the captain for the caller to write to; a refusal here comes before that assignment,
    /// leaving the look unchanged.
    /// </summary>
    private static Captain NewCaptain(Call call)
    {
        Refuse.If(call.Captain.HasShip, "Your captain is already aboard.");
        return call.Captain;
    }
}
