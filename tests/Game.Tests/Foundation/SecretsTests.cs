namespace Voidwright.Game.Tests;

public sealed class SecretsTests
{
    [Theory]
    // JSON: the whole string, spaces and escaped quotes and backslashes included; a bare value up to the member's end.
    [InlineData("""{"Password":"pa ss word"}""", """{"Password":""}""")]
    [InlineData("""{"password": "say \"pa ss\" twice", "Email":"a@b.c"}""", """{"password": "", "Email":"a@b.c"}""")]
    [InlineData("""{"accessToken":"ab\\" ,"n":1}""", """{"accessToken":"" ,"n":1}""")]
    [InlineData("""{"Password":"line one\nline two"}""", """{"Password":""}""")]
    [InlineData("""{"token": 123456, "n": 1}""", """{"token": , "n": 1}""")]
    [InlineData("Data: {\"password\":\"never closed", "Data: {\"password\":\"")]
    // Forms and addresses: up to the next field, whatever the encoding made of a space.
    [InlineData(
        "/UserService/Login?accessToken=a1b2&deviceKey=k%20e+y&name=Sam",
        "/UserService/Login?accessToken=&deviceKey=&name=Sam"
    )]
    [InlineData("verificationCode=123456 sent", "verificationCode= sent")]
    // XML: an attribute to its own quote, an element's text to the next tag, and nothing after an end tag.
    [InlineData("""<User accessToken="t o k" Name="Sam"/>""", """<User accessToken="" Name="Sam"/>""")]
    [InlineData("""<Login password='say "hi" ok' pfkey = "a b"/>""", """<Login password='' pfkey = ""/>""")]
    [InlineData("<Password>pa ss word</Password> kept <Name>Sam</Name>", "<Password></Password> kept <Name>Sam</Name>")]
    // Words that only look like a name are left alone.
    [InlineData("the token count > 5, and passwords: none", "the token count > 5, and passwords: none")]
    public void The_whole_value_is_left_out_in_every_form(string logged, string redacted) =>
        Assert.Equal(redacted, Secrets.Redact(logged));
}
