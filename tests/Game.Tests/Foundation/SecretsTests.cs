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
    // Forms and addresses: up to the next field.
    [InlineData(
        "/UserService/Login?accessToken=a1b2&deviceKey=k%20e+y&name=Sam",
        "/UserService/Login?accessToken=&deviceKey=&name=Sam"
    )]
    [InlineData("/x?verificationCode=12 34&pfkey=a b c", "/x?verificationCode=&pfkey=")]
    // A bare value in a line of text or a header may hold spaces: it runs to the end of its line.
    [InlineData("password=hunter2 secret words", "password=")]
    [InlineData("Password: correct horse battery staple\nnext line", "Password: \nnext line")]
    [InlineData("Authorization: Bearer eyJhbGciOi.eyJzdWIi.c2lnbmF0dXJl", "Authorization: ")]
    // The channels' proof and key, as a reply, a setting and an address carry them.
    [InlineData(
        """{"auth":"5d1c7e09b34af86201ce:9f8e7d6c","channel_data":"{\"user_id\":5}"}""",
        """{"auth":"","channel_data":"{\"user_id\":5}"}"""
    )]
    [InlineData(
        """{"ChannelKey": "5d1c7e09", "ChannelKeys": {"Dev": "a1", "Prod": "b2"}, "n": 1}""",
        """{"ChannelKey": "", "ChannelKeys": , "n": 1}"""
    )]
    [InlineData(
        "wss://127.0.0.1:5001/channels/5d1c7e09b34af86201ce?protocol=7",
        "wss://127.0.0.1:5001/channels/?protocol=7"
    )]
    [InlineData("""{"Authorization":"Bearer a b"}""", """{"Authorization":""}""")]
    // XML: an attribute to its own quote, an element's text to the next tag, and nothing after an end tag.
    [InlineData("""<User accessToken="t o k" Name="Sam"/>""", """<User accessToken="" Name="Sam"/>""")]
    [InlineData("""<Login password='say "hi" ok' pfkey = "a b"/>""", """<Login password='' pfkey = ""/>""")]
    [InlineData("<Password>pa ss word</Password> kept <Name>Sam</Name>", "<Password></Password> kept <Name>Sam</Name>")]
    // Words that only look like a name are left alone.
    [InlineData(
        "the token count > 5, and passwords: none; Author: Sam, authenticationType=2",
        "the token count > 5, and passwords: none; Author: Sam, authenticationType=2"
    )]
    public void The_whole_value_is_left_out_in_every_form(string logged, string redacted) =>
        Assert.Equal(redacted, Secrets.Redact(logged));
}
