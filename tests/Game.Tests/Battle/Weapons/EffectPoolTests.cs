/*
 * Checks how the battle's pools of missiles, effects, sparks and texts hand out their objects,
 * rest them and use them again. Rest is counted in frames, so the tests run a battle to a chosen
 * frame and ask the pool for a member there. Asking is not neutral: it can strip an old component
 * or add a member, so the two search tests work out the expected member before they ask. Objects
 * are compared by identity, since only that shows whether one was used again.
 */
namespace Voidwright.Game.Tests;

public sealed class EffectPoolTests : WeaponTest
{
    private static BattleEffectsController Effects => BattleController.Effects!;

    private static VWAnimation Blast => AnimationManager.Instance.GetAnimationByKey("hit.blast");

    [Fact]
    public void A_missiles_object_rests_for_forty_frames_and_then_sheds_its_old_flight()
    {
        Gun(Rocket());
        Start();
        RunTo(100);
        var used = InFlight[0].SceneObject;

        // The rocket lands in frame 150, so its forty frames are up in 190. One frame earlier the
        // pool must give another object.
        RunTo(189);
        Assert.NotSame(used, Effects.GetAvailableMissile());
        RunTo(190);
        Assert.Same(used, Effects.GetAvailableMissile());
        Assert.Null(used.GetComponent<MissileEntity>());
    }

    [Fact]
    public void An_idle_missile_holds_a_stand_in_without_a_light_until_a_shot_takes_it()
    {
        Start();
        var idle = Effects.missilePool[^1];
        Assert.IsType<MissileEntityFake>(idle.GetComponent<MissileEntity>());

        var taken = Effects.GetAvailableMissile();
        Assert.Null(taken.GetComponent<MissileEntity>());
    }

    [Fact]
    public void A_burst_of_effects_gets_an_object_each_and_leaves_six_that_rest_for_ten_frames()
    {
        Start();
        RunTo(99);
        var taken = Enumerable.Range(0, 9).Select(_ => Effects.GetAvailableEffect(Blast)).ToList();
        Assert.Distinct(taken);

        // All nine are let go after frame 99. The pool keeps the first six in their order and the
        // other three cease to exist. In frame 109 the six still rest, so the request gets a new
        // object; in 110 the first of them is free.
        taken.ForEach(effect => Effects.ResetEffectEntity(effect.GetComponent<EffectEntity>()));
        RunTo(109);

        Assert.Equal(taken[..6], Effects.effectPool);
        Assert.Equal(taken[..6], taken.FindAll(effect => effect.Exists()));
        Assert.DoesNotContain(Effects.GetAvailableEffect(Blast), taken);
        RunTo(110);
        Assert.Same(taken[0], Effects.GetAvailableEffect(Blast));
    }

    [Fact]
    public void An_effect_pool_hands_out_what_a_search_from_its_start_finds_whatever_was_taken_let_go_or_dropped()
    {
        Start();
        // The fixed seed makes the 900 turns the same in each run. A roll of 0 lets an effect go
        // if one is taken, 1 to 3 (or 0 with none taken) runs a frame, and 4 to 9 takes an effect.
        // Taking outweighs letting go, so the pool grows well beyond the six it keeps at rest.
        var random = new Random(7);
        List<SceneObject> taken = [];
        var (dropped, reused) = (0, 0);
        for (var turn = 0; turn < 900; turn++)
        {
            var roll = random.Next(10);
            if (roll == 0 && taken.Count > 0)
            {
                var (at, count) = (random.Next(taken.Count), Effects.effectPool.Count);
                Effects.ResetEffectEntity(taken[at].GetComponent<EffectEntity>());
                taken.RemoveAt(at);
                // The count is compared right around the call, so this adds up only what letting
                // go itself removes from the pool.
                dropped += count - Effects.effectPool.Count;
            }
            else if (roll <= 3)
            {
                Driver.UpdateNextFrame();
            }
            else
            {
                var (pool, count) = (Effects.effectPool, Effects.effectPool.Count);
                // This plain search is the model the pool must agree with. If it finds nothing,
                // the pool must have appended a new member, which then stands at the old count;
                // pool[count] is read only after the call, when that index exists.
                var first = pool.Find(member =>
                    member.Exists() && member.GetComponent<EffectEntity>() is { CanReuse: true }
                );
                var given = Effects.GetAvailableEffect(Blast);
                Assert.Same(first ?? pool[count], given);
                taken.Add(given);
                reused += first is null ? 0 : 1;
            }
        }
        // Without this the test could pass on a sequence that only ever added new objects.
        Assert.True(dropped > 0 && reused > 0, $"{dropped} dropped and {reused} used again.");
    }

    [Fact]
    public void The_shots_pool_hands_out_what_a_search_from_its_start_finds_while_shots_land_and_rest()
    {
        Gun(Beam(shot => shot.Volley = 4));
        Start();
        var found = 0;
        while (Frame < 700 && BattleFrameController.battleRunning)
        {
            Step(0.1f);
            var (pool, count) = (Effects.missilePool, Effects.missilePool.Count);
            // Unlike an effect, a missile's object is also free when it holds no MissileEntity.
            // That is the state a request leaves it in, and as nothing is attached here, the
            // object just given may be found again in the next round.
            var first = pool.Find(member =>
                member.Exists() && member.GetComponent<MissileEntity>() is null or { CanReuse: true }
            );
            Assert.Same(first ?? pool[count], Effects.GetAvailableMissile());
            found += first is null ? 0 : 1;
        }
        Assert.True(found > 10, $"Only {found} searches found a free member.");
    }

    /// <summary>
    /// Two shots at the pool's start rest at once, the first until an earlier frame than the second: the first is handed
    /// out again from the frame at which it has rested, as a search from the start finds it, and not only once both have.
    /// </summary>
    [Fact]
    public void A_shot_at_the_pools_start_is_handed_out_once_it_has_rested_though_one_behind_it_rests_longer()
    {
        Start();
        RunTo(100);
        SceneObject Taken()
        {
            // The missile marked as in use is what makes the member count as taken. Without it the
            // second call would get the same object as the first.
            var (member, missile) = (Effects.GetAvailableMissile(), new RocketMissileEntity());
            member.AddComponent(missile);
            missile.InUse = true;
            return member;
        }
        var (first, second) = (Taken(), Taken());

        RunTo(110);
        first.GetComponent<MissileEntity>()!.ResetMissile();
        RunTo(120);
        second.GetComponent<MissileEntity>()!.ResetMissile();
        RunTo(121);
        // Let go after frames 110 and 120, both still rest in 121, so a third member is given. It
        // gets no missile and is therefore given again in 150. In 151 the first is free, while the
        // second, ten frames behind it, is not.
        var free = Effects.GetAvailableMissile();
        Assert.DoesNotContain(free, new[] { first, second });

        RunTo(150);
        Assert.Same(free, Effects.GetAvailableMissile());
        RunTo(151);
        Assert.Same(first, Effects.GetAvailableMissile());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Shots_that_land_together_throw_one_shower_of_sparks_and_none_while_catching_up(
        bool skipping,
        int showers
    )
    {
        Gun(Beam(shot => shot.Volley = 2));
        Start();
        Driver.frameSkipping = skipping;

        RunTo(100);

        // Each shot takes 80 of the room's 200, so 40 left shows that both landed, in the skipping
        // case too. Only the sparks may differ between the cases.
        Assert.Equal(
            (40, showers),
            (View(Target).Hp, Effects.roomDamageEffectPool.Count(effect => effect.IsActiveSelf))
        );
    }

    [Fact]
    public void Numbers_show_only_if_the_player_wants_them_and_words_always_and_both_fade()
    {
        Start();
        List<string> Shown() =>
            Effects
                .damageTextPool.FindAll(text => text.IsActiveSelf)
                .ConvertAll(text => text.RequireComponent<WorldText>().Text);

        // The 999 comes before the setting is switched on and must leave no text, whereas the word
        // shows regardless. Damage is in hundredths: 1225 is 12.25 and reads -12.2, and 25 is 0.25
        // and reads -0.2, so a half is not rounded up here.
        Effects.ShowDamageText(default, 999);
        Effects.ShowFloatingText(default, "Saved");
        StoredSettings.SetInt("BattleShowingDamageText", 1);
        foreach (var damage in new[] { 1250, 1225, 25, 100 })
            Effects.ShowDamageText(default, damage);

        Assert.Equal(["Saved", "-12.5", "-12.2", "-0.2", "-1"], Shown());
        Step(1.6f);
        Assert.Empty(Shown());
    }

    [Fact]
    public void A_volleys_beam_reaches_from_the_muzzle_to_the_target_and_goes_after_the_last_shot()
    {
        var ray = AnimationManager.Instance.GetAnimationByKey("RedLaserAnimation").AnimationId;
        var gun = Gun(
            Beam(shot =>
                (shot.Volley, shot.VolleyDelay, shot.MetadataString) = (3, 20, $$"""{"VolleyAnimationId":{{ray}}}""")
            )
        );
        Start();

        // With a delay of 20 the shots leave in frames 100, 120 and 140, so frame 130 falls within
        // the volley. The container is fetched now because the later check is that it has ceased
        // to exist.
        StepUntil(() => Frame >= 130);
        var beam = Weapon(gun).volleyAnimation!.Transform;
        var container = beam.Parent!.SceneObject;
        // The ray may be stretched by its scale, so its length is width times scale: 1017.5, give
        // or take 1.
        Assert.Equal(1050 - 32.5, beam.Width * beam.LocalScale.X, 1.0);

        Step(1);
        Assert.False(container.Exists());
        Assert.False(beam.SceneObject.RequireComponent<EffectEntity>().InUse);
    }
}
