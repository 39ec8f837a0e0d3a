/*
 * Checks small helpers one by one: a dictionary that keeps a running total, a typed view over a
 * list, a component that switches its targets off, and the validity test for notifications. Each
 * test walks one object through a chain of changes, so the later numbers and states rest on the
 * earlier steps.
 */
namespace Voidwright.Game.Tests;

public sealed class SmallCollectionTests : GameTest
{
    [Fact]
    public void A_sum_counts_what_was_added_and_removed_but_not_what_was_written()
    {
        var sums = new SumDictionary<string> { { "a", 5 }, { "b", 7 } };
        Assert.Equal(12, sums.TotalSum);

        Assert.True(sums.Remove("a"));
        Assert.False(sums.Remove("a"));
        Assert.Equal(7, sums.TotalSum);

        // A replaced amount is not taken off first, and the indexer passes the total by.
        sums.Add("b", 3);
        sums["b"] = 9;
        Assert.Equal((10, 9), (sums.TotalSum, sums["b"]));

        // Removing a pair takes the pair's own amount off the total even when the key is absent
        // and the result is false: 10 - 4 = 6.
        Assert.False(sums.Remove(KeyValuePair.Create("absent", 4m)));
        Assert.Equal(6, sums.TotalSum);

        sums.Clear();
        Assert.Equal((0, 0), (sums.TotalSum, sums.Count));
    }

    /// <summary>
    /// Elements are cast when they are read, not when the view is made. So the number 2 fails only
    /// at its own index, null passes, and additions and insertions show through in both directions.
    /// </summary>
    [Fact]
    public void A_cast_view_follows_its_list_and_fails_only_on_the_element_of_another_type()
    {
        List<object?> items = ["one", null, 2];
        var strings = items.CastList<object?, string?>();
        items.Add("three");

        Assert.Equal((4, "one", null, "three"), (strings.Count, strings[0], strings[1], strings[3]));
        Assert.Throws<InvalidCastException>(() => strings[2]);

        strings.Insert(0, "zero");
        Assert.Equal("zero", items[0]);
    }

    /// <summary>
    /// The null among the targets must be passed over. Disabling the component turns off its holder
    /// but not the target, so the holder has to be activated again before the switch can act a
    /// second time.
    /// </summary>
    [Fact]
    public void A_target_switch_acts_each_time_it_is_enabled_and_hides_itself_when_disabled()
    {
        var target = new SceneObject();
        var holder = new SceneObject(active: false);
        holder.AddComponent(new DeactiveTargetEvent { targets = [target, null], triggerOnStart = true });

        holder.SetActive(true);
        Assert.False(target.IsActiveSelf);

        target.SetActive(true);
        var switcher = holder.GetComponent<DeactiveTargetEvent>()!;
        switcher.Enabled = false;
        Assert.False(holder.IsActiveSelf);
        Assert.True(target.IsActiveSelf);

        switcher.Enabled = true;
        holder.SetActive(true);
        Assert.False(target.IsActiveSelf);
    }

    [Fact]
    public void A_notification_is_valid_only_while_its_object_exists_and_is_shown()
    {
        var banner = new SceneObject().AddComponent<Banner>();
        Assert.True(banner.IsValid());

        banner.SceneObject.SetActive(false);
        Assert.False(banner.IsValid());

        // Shown again first, so that only the destruction can explain the next false.
        banner.SceneObject.SetActive(true);
        banner.SceneObject.Destroy();
        Step();
        Assert.False(banner.IsValid());
        Assert.False(((NotificationInterface?)null).IsValid());
    }

    /// <summary>
    /// The least that can stand as a notification: validity depends on the component's object, so
    /// the interface's members have nothing to do.
    /// </summary>
    private sealed class Banner : Component, NotificationInterface
    {
        public bool IsDismissing => false;

        public void SetButtonState(bool state) { }

        public void ClearModelReference() { }

        public void SetDismissAction(Action<bool> action) { }

        public void SetDismissNowAction(Action<bool> action) { }

        public void AnimateUI() { }
    }
}
