/*
 * Checks what a transaction on the world keeps, undoes and shows: state of undeclared classes,
 * refusals, queries in the midst of changes, pushes and daily counters. Changes go through
 * player.Edit, Controls.Edit or Controls.Transact, and each result is read back in a later call,
 * after a restart or after the clock has moved.
 */
namespace Voidwright.LocalServer.Tests;

public sealed class WorldTests : ServerTest
{
    [Fact]
    public void A_plain_class_is_saved_without_being_declared_and_survives_a_restart()
    {
        var (player, other) = (SignInNew(), SignInNew());
        player.Edit(captain => captain.State<Diary>().Write("first"));
        player.Edit(captain => captain.State<Diary>().Write("second"));
        Restart();

        var diary = Controls.Edit(player.Id, captain => captain.State<Diary>());
        // The initializer already puts "cover" into the list, so a read that added to it instead
        // of replacing it would give "cover" twice.
        Assert.Equal(["cover", "first", "second"], diary.Pages);
        Assert.Equal(2, diary.Writes);
        Assert.Equal(0, Controls.Edit(other.Id, captain => captain.State<Diary>().Writes));
    }

    [Fact]
    public void A_refusal_undoes_changes_ids_keys_and_pushes()
    {
        var player = SignInNew();

        // The refusal comes last, when the credits, the gift and the index key have all been set,
        // so each has something to undo.
        Assert.Throws<Refusal>(() =>
            player.Edit(captain =>
            {
                captain.Credits = 500;
                captain.SendToInbox("A gift", "glint:5");
                captain.World.Index("names").Set("Ada", captain.Id);
                throw new Refusal("No.");
            })
        );

        Assert.Equal(0, player.Captain.Credits);
        Assert.Empty(Controls.Edit(player.Id, captain => captain.Inbox));
        Assert.Null(Controls.Transact(world => world.Index("names").Find("Ada")));
        Assert.Empty(Controls.PushesOn(Channel.User(player.Id)));
    }

    [Fact]
    public void Queries_see_what_the_same_transaction_added_moved_and_removed()
    {
        var ids = Controls.Transact(world =>
            new[] { 1, 1, 2 }.Select(owner => world.Add(new Crate { OwnerId = owner }).Id).ToList()
        );

        var owned = Controls.Transact(world =>
        {
            var crates = world.All<Crate>();
            // The owners start as 1, 1, 2. The first crate goes, the other two swap owners, and a
            // fourth is added for owner 1, which leaves the third and the fourth.
            world.Remove(crates[0]);
            (crates[1].OwnerId, crates[2].OwnerId) = (2, 1);
            ids.Add(world.Add(new Crate { OwnerId = 1 }).Id);
            return world.OwnedBy<Crate>(1).Select(crate => crate.Id).ToList();
        });

        Assert.Equal([ids[2], ids[3]], owned);
        // Asked again in a new transaction, to show that the saved state gives the same answer as
        // the unsaved one did.
        Assert.Equal(owned, Controls.Transact(world => world.OwnedBy<Crate>(1)).Select(crate => crate.Id));
    }

    [Fact]
    public void A_pushed_update_shows_the_final_state_with_its_backslashes_escaped()
    {
        var player = SignInNew();
        player.Edit(captain =>
        {
            // Pushed before the name changes, so the new name appears only if the update is
            // written out at the end.
            captain.PushUpdate(captain);
            captain.Name = @"A\d";
        });

        var argument = $"{Assert.Single(Controls.PushesOn(Channel.User(player.Id)))["ActivityArgument"]}";
        // Unescape takes off one layer of backslashes, so the text sent must hold A\\d for the
        // name A\d to come out.
        Assert.Contains(@"Name=""A\d""", System.Text.RegularExpressions.Regex.Unescape(argument));
    }

    [Fact]
    public void Daily_counters_start_afresh_at_midnight()
    {
        var player = SignInNew();
        player.Edit(captain => captain.DrawsUsedToday = 3);

        // One second before midnight, where the count must still stand; the next second begins the
        // new day.
        Clock.SetUtcNow(new(Now.Date.AddDays(1).AddSeconds(-1), TimeSpan.Zero));
        Assert.Equal(3, player.Captain.DrawsUsedToday);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((0, Now), (player.Captain.DrawsUsedToday, player.Captain.UpdateDate));
    }

    private sealed class Crate : StoredRecord;

    private sealed class Diary
    {
        public List<string> Pages { get; } = ["cover"];

        /// <summary>
        /// The private setter has to be reached when the state is read back, or the count would
        /// return as 0.
        /// </summary>
        public int Writes { get; private set; }

        public void Write(string page)
        {
            Pages.Add(page);
            Writes++;
        }
    }
}
