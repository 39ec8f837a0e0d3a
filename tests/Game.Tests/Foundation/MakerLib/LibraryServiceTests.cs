/*
 * Exercises the library's asset downloads, text storage, JSON converter, translations, sound
 * fades, reservations and ordinals. The download tests queue server replies, start the files
 * through StartDownload and compare the reports that its callback gathers; Download also steps
 * frames until there is one report per file. Stored text is read back through DataHandler to show
 * what is left on disk. The other tests call their service directly, and the language tests depend
 * on the order in which languages are set and texts are read.
 */
using Newtonsoft.Json;
using Voidwright.Game.Tests;

namespace QuillEngine.Tests;

public sealed class LibraryServiceTests : GameTest
{
    [Fact]
    public void AFileIsFetchedPastTheCacheAndAnEmptyReplyIsTriedAgain()
    {
        Server.Reply("");
        Server.Reply("pixels");

        // The empty first reply is not reported; the single report comes after the second try
        // succeeds.
        Assert.Equal([(1, true)], Download("a.png"));

        Assert.Equal("pixels", DataHandler.LoadText($"{QEConfig.AssetStoragePath}a.png"));
        // The number in the query matches the 5 seconds and 30 milliseconds that StartDownload
        // puts in DateUpdated, so a changed date gives an address that a cache has not seen.
        Assert.Equal(
            ["/assets/a.png?p=530", "/assets/a.png?p=530"],
            Server.Requests.Select(request => request.PathAndQuery)
        );
    }

    [Fact]
    public void AFileIsGivenUpAfterFourTriesAndItsStaleCopyGoes()
    {
        DataHandler.SaveText(QEConfig.AssetStoragePath, "a.png", "stale");
        // Exactly four refusals are queued, to match the four requests counted below.
        for (var i = 0; i < 4; i++)
            Server.Reply("no", status: 404);

        Assert.Equal([(1, false)], Download("a.png"));

        Assert.Equal(4, Server.Requests.Count);
        // The old copy is not kept as a fallback, even though nothing has replaced it.
        Assert.Null(DataHandler.LoadText($"{QEConfig.AssetStoragePath}a.png"));
    }

    [Fact]
    public void AStaleCopyGoesAsSoonAsItsFileIsAskedFor()
    {
        DataHandler.SaveText(QEConfig.AssetStoragePath, "a.png", "stale");
        var answer = new TaskCompletionSource();
        // Holding the reply back opens a moment between the request and the answer, in which the
        // old file must already be gone.
        Server.ReplyWhen(answer.Task, "fresh");

        var reports = StartDownload("a.png");
        // One frame by hand: the harness's own stepping would wait for the reply that is held back.
        Runtime.Step(0.02f);
        Assert.Null(DataHandler.LoadText($"{QEConfig.AssetStoragePath}a.png"));

        answer.SetResult();
        StepUntil(() => reports.Count == 1);
        Assert.Equal("fresh", DataHandler.LoadText($"{QEConfig.AssetStoragePath}a.png"));
    }

    [Fact]
    public void ANameThatLeavesTheFolderIsRefusedAndTheRestStillCome()
    {
        DataHandler.SaveText(QEConfig.StoragePath, "precious", "kept");
        Server.Reply("pixels");

        // The bad name is reported first although it is second in the list, as its refusal needs
        // no answer from the server. One request in total shows that it was not sent.
        Assert.Equal([(2, false), (1, true)], Download("a.png", "../precious"));

        Assert.Single(Server.Requests);
        Assert.Equal("kept", DataHandler.LoadText($"{QEConfig.StoragePath}/precious"));
    }

    [Fact]
    public void A_text_saved_by_folder_and_name_makes_the_folder_and_joins_the_two_with_one_slash()
    {
        var folder = $"{QEConfig.StoragePath}/notes";
        // One folder is given without a closing slash and one with it, and both files must land in
        // the same place.
        DataHandler.SaveText(folder, "first.txt", "one");
        DataHandler.SaveText(folder + "/", "second.txt", "two");

        Assert.Equal("one", DataHandler.LoadText($"{folder}/first.txt"));
        Assert.Equal("two", DataHandler.LoadText($"{folder}/second.txt"));
    }

    [Fact]
    public void JsonInsideAStringSurvivesARoundTrip()
    {
        // Numbers is a string that itself holds JSON. The converter turns it into an array on
        // reading and must put it back inside a string on writing.
        const string text = """{"Numbers":"[1,2]"}""";
        var read = JSONHandler.DeserializeJSON<Envelope>(text);

        Assert.Equal([1, 2], read!.Numbers);
        Assert.Equal(text, JsonConvert.SerializeObject(read));
    }

    [Fact]
    public void TheLanguageIsSettledAtItsFirstReadingUnlessOneIsForced()
    {
        var texts = LocalisationController.Instance;
        texts.LoadLocalisations(SystemLanguage.German, new Dictionary<string, string> { ["Yes"] = "Ja" });
        // This reading settles the language, so the ServerLanguage set afterwards changes nothing
        // and a forced language is needed to switch.
        Assert.Equal("Yes", "Yes".Translate());

        texts.ServerLanguage = SystemLanguage.German;
        Assert.Equal("Yes", "Yes".Translate());

        texts.ForcedLanguage = SystemLanguage.German;
        // German has no entry for "No", so the key itself comes back.
        Assert.Equal(("Ja", "No"), ("Yes".Translate(), "No".Translate()));
    }

    [Fact]
    public void AForcedLanguageLeavesTheCurrentOneUnsettled()
    {
        var texts = LocalisationController.Instance;
        texts.LoadLocalisations(SystemLanguage.German, new Dictionary<string, string> { ["Yes"] = "Ja" });
        texts.LoadLocalisations(SystemLanguage.French, new Dictionary<string, string> { ["Yes"] = "Oui" });

        texts.ForcedLanguage = SystemLanguage.German;
        // A reading under a forced language settles nothing. Once Unknown lifts the force, the
        // server's French can still take effect.
        Assert.Equal("Ja", "Yes".Translate());

        texts.ServerLanguage = SystemLanguage.French;
        texts.ForcedLanguage = SystemLanguage.Unknown;
        Assert.Equal("Oui", "Yes".Translate());
    }

    [Fact]
    public void AFadeInRisesAtAFixedRateAndAFadeOutTakesItsWholeTime()
    {
        var source = new SceneObject().AddComponent<SoundSource>();

        // The rate is 1 / 2 per second, so 0.5 is reached after one second and held there.
        // Stretching the rise over the full two seconds would give only about 0.28 here.
        source.RunRoutine(SoundController.FadeIn(source, 2, 0.5f));
        Step(1.1f);
        Assert.Equal(0.5f, source.Volume);

        source.RunRoutine(SoundController.FadeOut(source, 2));
        Step(1);
        // Falling from 0.5 over two seconds leaves half of it after one; the tolerance covers the
        // frame steps.
        Assert.Equal(0.25, source.Volume, 0.02);
    }

    [Fact]
    public void ReservationsAddUpByObjectAndGoByKey()
    {
        const ClientReserveObjects.ReleaseMode mode = ClientReserveObjects.ReleaseMode.OnAPISuccess;
        var (handler, purse) = (new ClientReserveObjectsHandler(), new Purse());

        handler.ReserveOutgoingObjectValue(purse, "room", 100, mode);
        handler.ReserveOutgoingObjectValue(purse, "crew", 20, mode);
        handler.ReserveOutgoingObjectValue(purse, "crew", 30, mode);
        // Outgoing values count as negative, and a repeated key adds up: -100 for the room and
        // -(20 + 30) for the crew.
        Assert.Equal(-150, handler.GetReservedObjectValue(purse));

        // The crew's -50 is replaced by +5 and the room's -100 is released, which leaves 5. The
        // second release finds nothing and sends no update: three reservations, one replacement
        // and one release make 5.
        handler.ReserveIncomingObjectValue(purse, "crew", 5, mode, replaceIfExists: true);
        handler.ReleaseClientReserveObject("room");
        handler.ReleaseClientReserveObject("room");
        Assert.Equal((5m, 5), (handler.GetReservedObjectValue(purse), purse.Updates));
    }

    /// <summary>
    /// 11, 12, 13, 111 and 112 take "th" in spite of their last digit, while 101, 122 and 1003
    /// follow it.
    /// </summary>
    [Theory]
    [InlineData("st", 1, 21, 101)]
    [InlineData("nd", 2, 22, 122)]
    [InlineData("rd", 3, 23, 1003)]
    [InlineData("th", 4, 11, 12, 13, 111, 112, -1)]
    public void OrdinalsTakeTheirEnglishSuffix(string suffix, params int[] numbers) =>
        Assert.All(numbers, number => Assert.Equal(suffix, number.ToOrdinalWords()));

    private List<(int Id, bool Success)> Download(params string[] names)
    {
        var reports = StartDownload(names);
        StepUntil(() => reports.Count == names.Length);
        return reports;
    }

    private static List<(int Id, bool Success)> StartDownload(params string[] names)
    {
        List<(int, bool)> reports = [];
        var files = names.Select(
            (name, i) =>
                new AssetFile
                {
                    Id = i + 1,
                    Filename = name,
                    DateUpdated = new(2027, 1, 1, 12, 0, 5, 30),
                }
        );
        // One thread makes the requests go out one after another, so the queued replies meet the
        // files in the order of their names. The ids count from 1 in that same order.
        AssetController.Instance.DownloadAssets(
            new(files),
            (_, _, id, success, _, _) => reports.Add((id, success)),
            "seed",
            threadLimit: 1
        );
        return reports;
    }

    private sealed record Envelope([property: JsonConverter(typeof(StringTypeConverter))] int[] Numbers);

    private sealed class Purse : IReserveObject
    {
        public string ObjectId => "glint";
        public bool HasExisted => true;
        public int Updates { get; private set; }

        public void OnReserveObjectUpdate() => Updates++;
    }
}
