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
    [InlineData("""{"token": abc def}""", """{"token": }""")]
    [InlineData("{\"token\": abc def\n\"n\": 1", "{\"token\": \n\"n\": 1")]
    [InlineData("Data: {\"password\":\"never closed", "Data: {\"password\":\"")]
    // Forms and addresses: up to the next field.
    [InlineData(
        "/UserService/Login?accessToken=a1b2&deviceKey=k%20e+y&name=Sam",
        "/UserService/Login?accessToken=&deviceKey=&name=Sam"
    )]
    [InlineData("/x?verificationCode=12 34&pfkey=a b c", "/x?verificationCode=&pfkey=")]
    // An address inside another, encoded once or twice: up to the next encoded field.
    [InlineData(
        "/pages/open?next=https%3A%2F%2Fh%2Fx%3FaccessToken%3Dsecret123%26n%3D1&m=2",
        "/pages/open?next=https%3A%2F%2Fh%2Fx%3FaccessToken%3D%26n%3D1&m=2"
    )]
    [InlineData("u=%252Fx%253Fpassword%253Dp%2520w%2526n%253D1", "u=%252Fx%253Fpassword%253D%2526n%253D1")]
    [InlineData("next=%2Fx%3fdeviceKey%3dk1%2Bk2", "next=%2Fx%3fdeviceKey%3d")]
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
    // Character data, which may hold tags and spaces, and more text around it.
    [InlineData(
        "<accessToken><![CDATA[abc def]]></accessToken><Name>Sam</Name>",
        "<accessToken></accessToken><Name>Sam</Name>"
    )]
    [InlineData("<password>a<![CDATA[<b> c]]>d</password>", "<password></password>")]
    [InlineData("<token><![CDATA[never\nclosed", "<token>")]
    // Words that only look like a name are left alone.
    [InlineData(
        "the token count > 5, and passwords: none; Author: Sam, authenticationType=2",
        "the token count > 5, and passwords: none; Author: Sam, authenticationType=2"
    )]
    public void The_whole_value_is_left_out_in_every_form(string logged, string redacted) =>
        Assert.Equal(redacted, Secrets.Redact(logged));
}
