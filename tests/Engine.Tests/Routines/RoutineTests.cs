namespace Voidwright.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Component owner;
    private int ticks;

    public RoutineTests() => owner = new SceneObject().AddComponent(new HookRecorder([]));

    [Theory]
    [InlineData("handle", 2)]
    [InlineData("name", 2)]
    [InlineData("all", 2)]
    [InlineData("deactivate", 2)]
    [InlineData("destroy", 2)]
    [InlineData("disable", 5)]
    public void WhatStopsARoutineAndItsNestedSteps(string way, int expectedTicks)
    {
        var routine = owner.RunRoutine(Outer());
        Assert.Equal(1, ticks);
        Step();

        Action act = way switch
        {
            "handle" => routine.Stop,
            "name" => () => owner.StopRoutine(nameof(Outer)),
            "all" => owner.StopAllRoutines,
            "deactivate" => () => owner.SetActive(false),
            "destroy" => owner.SceneObject.DestroyNow,
            _ => () => owner.Enabled = false,
        };
        act();
        owner.SetActive(true);
        Step(3);

        Assert.Equal(expectedTicks, ticks);
    }

    [Theory]
    [InlineData(false, "in 1,in 2,in 3,end 3,finally 3,back 2,end 2,finally 2,back 1,end 1,finally 1")]
    [InlineData(true, "in 1,in 2,in 3,finally 3,finally 2,finally 1")]
    public void NestedStepsRunInTurnAndAStopUnwindsThemInnermostFirst(bool stopped, string expected)
    {
        List<string> seen = [];
        var routine = owner.RunRoutine(Level(1));
        if (stopped)
            routine.Stop();
        Step(5);

        Assert.Equal(expected, string.Join(",", seen));
        Assert.True(routine.IsDone);

        IEnumerator Level(int depth)
        {
            try
            {
                seen.Add($"in {depth}");
                if (depth < 3)
                {
                    yield return Level(depth + 1);
                    seen.Add($"back {depth}");
                }
                yield return null;
                seen.Add($"end {depth}");
            }
            finally
            {
                seen.Add($"finally {depth}");
            }
        }
    }

    /// <summary>An object that is going still looks active to its own hooks and to those of the objects above it.</summary>
    [Theory]
    [InlineData("its disabled hook", false)]
    [InlineData("its destroyed hook", false)]
    [InlineData("its parent's destroyed hook", true)]
    public void ARoutineBegunWhileItsObjectIsBeingDestroyedNeverTakesAStep(string from, bool fromParent)
    {
        var dying = new SceneObject("Dying");
        var child = new SceneObject("Child", dying.Transform).AddComponent(new HookRecorder([]));
        var starter = (fromParent ? dying : child.SceneObject).AddComponent(new RoutineStarter());
        Component target = fromParent ? child : starter;
        (from == "its disabled hook" ? ref starter.OnDisabledStart : ref starter.OnDestroyedStart) = () =>
            target.RunRoutine(Ticking());

        dying.DestroyNow();
        Step(3);

        Assert.Equal(0, ticks);
    }

    /// <summary>A component's routines, one at a time and then two at once, are stopped by their method's name or all together.</summary>
    [Fact]
    public void AComponentsRoutinesAreStoppedByNameOrAllTogether()
    {
        var alone = owner.RunRoutine(Once(Waits.Seconds(9)));
        owner.StopRoutine(nameof(Outer));
        Assert.False(alone.IsDone);
        owner.StopAllRoutines();
        Assert.True(alone.IsDone);

        var (once, outer) = (owner.RunRoutine(Once(Waits.Seconds(9))), owner.RunRoutine(Outer()));
        owner.StopRoutine(nameof(Once));
        Assert.Equal((true, false), (once.IsDone, outer.IsDone));

        var again = owner.RunRoutine(Once(Waits.Seconds(9)));
        owner.StopAllRoutines();
        Step();
        Assert.Equal((true, true, 1), (outer.IsDone, again.IsDone, ticks));
    }

    [Fact]
    public void RoutinesShareAWaitWithoutSharingItsProgress()
    {
        var second = Waits.Seconds(1);
        var early = owner.RunRoutine(Once(second));
        Run(0.5f);
        var late = owner.RunRoutine(Once(second));

        Step(29);
        Assert.False(early.IsDone);
        Step();
        Assert.Equal((true, false), (early.IsDone, late.IsDone));
    }

    [Fact]
    public void OnlyRealSecondsPassWhilePausedAndALongFrameIsCapped()
    {
        Time.Scale = 0;
        var scaled = owner.RunRoutine(Once(Waits.Seconds(1)));
        var real = owner.RunRoutine(Once(Waits.RealSeconds(1)));
        Run(1);
        Assert.Equal((false, true), (scaled.IsDone, real.IsDone));

        Time.Scale = 1;
        Runtime.Step(60);
        Assert.False(scaled.IsDone);
    }

    [Fact]
    public void RoutinesThatWaitForAFixedStepOrTheFramesEndResumeThereInTheOrderInWhichTheyStarted()
    {
        var log = new List<string>();
        IEnumerator Steps(string name, params RoutineWait?[] waits)
        {
            foreach (var wait in waits)
            {
                yield return wait;
                log.Add(
                    $"{name} after {(wait == Waits.EndOfFrame ? "end" : wait == Waits.FixedStep ? "fixed" : "frame")}"
                );
            }
        }
        IEnumerator Starting()
        {
            yield return Waits.EndOfFrame;
            log.Add("starting after end");
            // Begun during the frame's end, it waits for the next one.
            owner.RunRoutine(Steps("late", Waits.EndOfFrame));
            yield return Waits.EndOfFrame;
            log.Add("starting after end");
        }

        // The first waits for the frame's end only after the second has; it still comes first there.
        var first = owner.RunRoutine(Steps("first", null, Waits.EndOfFrame, Waits.FixedStep, null, Waits.EndOfFrame));
        owner.RunRoutine(Starting());
        owner.RunRoutine(Steps("stopped", Waits.EndOfFrame)).Stop();
        Step(4);

        Assert.True(first.IsDone);
        Assert.Equal(
            [
                "first after frame",
                "first after end",
                "starting after end",
                "first after fixed",
                "starting after end",
                "late after end",
                "first after frame",
                "first after end",
            ],
            log
        );
    }

    /// <summary>
    /// A routine begun again runs as a new one would: after all those running, and not from its old place, whether that
    /// came before or after the routine that began it, whether it waited for a frame or for a frame's end, or had ended.
    /// Only one that is this component's and is not in the middle of a step is used again.
    /// </summary>
    [Fact]
    public void ARoutineBegunAgainRunsAsANewOneWould()
    {
        static Routine StopAndRun(Component owner, Routine? routine, IEnumerator steps)
        {
            routine?.Stop();
            return owner.RunRoutine(steps);
        }

        var (stoppedAndRun, _) = Scenario(StopAndRun);
        var (begunAgain, reused) = Scenario(static (owner, routine, steps) => owner.RestartRoutine(routine, steps));

        Assert.Equal(stoppedAndRun, begunAgain);
        // The one waiting for the frame's end, begun again during the frame, waits for that frame's end.
        Assert.Equal(["0: at end again 0", "0: ended again 0", "0: other's 1", "0: at end again 1"], begunAgain[9..13]);
        Assert.Equal([true, true, true, true, false, false, false], reused);
    }

    private (List<string> Log, List<bool> Reused) Scenario(Func<Component, Routine?, IEnumerator, Routine> restart)
    {
        Runtime.Shutdown();
        Runtime.Start();
        var log = new List<string>();
        var reused = new List<bool>();
        var (first, second, other) = (Owner("first"), Owner("second"), Owner("other"));
        var frame = 0;
        Routine early,
            ended,
            self,
            late,
            atEnd,
            others;
        early = first.RunRoutine(Counting("early", null));
        ended = first.RunRoutine(Counting("ended", null, 1));
        (self, late, atEnd, others) = (null!, null!, null!, null!);
        self = second.RunRoutine(Driver());
        late = first.RunRoutine(Counting("late", null));
        atEnd = second.RunRoutine(Counting("at end", Waits.EndOfFrame));
        others = other.RunRoutine(Counting("other's", null));
        for (; frame < 5; frame++)
            Runtime.Step();
        return (log, reused);

        Component Owner(string name) => new SceneObject(name).AddComponent(new HookRecorder([]));

        Routine Again(Component owner, Routine routine, IEnumerator steps)
        {
            var next = restart(owner, routine, steps);
            reused.Add(ReferenceEquals(next, routine));
            return next;
        }

        IEnumerator Driver()
        {
            yield return null;
            log.Add($"{frame}: driver");
            early = Again(first, early, Counting("early again", null));
            late = Again(first, late, Counting("late again", null));
            atEnd = Again(second, atEnd, Counting("at end again", Waits.EndOfFrame));
            ended = Again(first, ended, Counting("ended again", null, 2));
            yield return null;
            log.Add($"{frame}: driver");
            // Begun again from inside its own step, and for another component than its own.
            self = Again(second, self, Counting("driver again", null, 2));
            others = Again(first, others, Counting("other's again", null, 2));
            early = Again(other, early, Counting("early on another", null, 2));
        }

        IEnumerator Counting(string name, RoutineWait? wait, int steps = 9)
        {
            for (var step = 0; step < steps; step++)
            {
                log.Add($"{frame}: {name} {step}");
                yield return wait;
            }
        }
    }

    /// <summary>
    /// Hundreds of routines, waiting for scaled or real seconds or for the next frame, in turn: each steps in the first
    /// frame in which what it waits for has come, on its own clock, and those that step in a frame do so in the order in
    /// which they began, while others around them are stopped or begun again as they wait, enough to leave most of the
    /// running routines' entries behind them gone.
    /// </summary>
    [Fact]
    public void RoutinesThatWaitForSecondsStepOnceTheyHavePassedInTheOrderInWhichTheyBegan()
    {
        const int Count = 300;
        var steps = new List<int>();
        var due = new Dictionary<int, (bool Real, double At)?>();
        var began = new long[Count];
        var routines = new Routine[Count];
        long begun = 0;
        IEnumerator Steps(int id, int kind)
        {
            for (var step = 0; ; step++)
            {
                steps.Add(id);
                // Each wait ends half a frame into a frame, clear of the clocks' rounding.
                var seconds = (1.5f + (id + step) % 5) / Time.DefaultFrameRate;
                due[id] = kind == 2 ? null : (kind == 1, (kind == 1 ? Time.RealElapsed : Time.Elapsed) + seconds);
                yield return kind switch
                {
                    0 => Waits.Seconds(seconds),
                    1 => Waits.RealSeconds(seconds),
                    _ => null,
                };
            }
        }
        void Begin(int id)
        {
            began[id] = begun++;
            routines[id] = owner.RestartRoutine(routines[id], Steps(id, id % 3));
        }

        for (var id = 0; id < Count; id++)
            Begin(id);
        for (var frame = 1; frame <= 120; frame++)
        {
            // Some are stopped and others begun again while they wait; their first steps are taken here.
            for (var id = frame % 7; id < Count && frame % 10 < 6; id += 7)
            {
                if (frame % 2 == 0)
                {
                    routines[id].Stop();
                    due.Remove(id);
                }
                else
                    Begin(id);
            }
            steps.Clear();
            var waiting = due.ToList();
            Time.Scale = frame is > 40 and <= 60 ? 0 : 1;
            Runtime.Step();

            var expected = waiting
                .Where(pair => pair.Value is not { } wait || (wait.Real ? Time.RealElapsed : Time.Elapsed) >= wait.At)
                .Select(pair => pair.Key)
                .OrderBy(id => began[id])
                .ToList();
            Assert.Equal(expected, steps);
        }
    }

    /// <summary>
    /// As above, with a routine among them that stops others and begins others again from inside its own step, those
    /// before it in order and those after it, asleep on either clock or waiting for the next frame: those after it that
    /// it stopped take no step in that frame, those that it began again take their first step inside its own, and the
    /// rest step as their waits come, in the order in which they began.
    /// </summary>
    [Fact]
    public void RoutinesStoppedOrBegunAgainByAnotherDuringAFrameStepOnlyAsTheirWaitsCome()
    {
        const int Count = 300;
        const int Driver = -1;
        var steps = new List<int>();
        var due = new Dictionary<int, (bool Real, double At)?>();
        var began = new Dictionary<int, long>();
        var routines = new Routine[Count];
        var (stopped, restarted) = (new List<int>(), new List<int>());
        long begun = 0;
        var frame = 0;
        IEnumerator Steps(int id, int kind)
        {
            for (var step = 0; ; step++)
            {
                steps.Add(id);
                var seconds = (1.5f + (id + step) % 6) / Time.DefaultFrameRate;
                due[id] = kind == 2 ? null : (kind == 1, (kind == 1 ? Time.RealElapsed : Time.Elapsed) + seconds);
                yield return kind switch
                {
                    0 => Waits.Seconds(seconds),
                    1 => Waits.RealSeconds(seconds),
                    _ => null,
                };
            }
        }
        void Begin(int id)
        {
            began[id] = begun++;
            routines[id] = owner.RestartRoutine(routines[id], Steps(id, id % 3));
        }
        IEnumerator Drive()
        {
            while (true)
            {
                yield return null;
                steps.Add(Driver);
                for (var id = 0; id < Count && frame % 4 != 3; id++)
                {
                    if ((id * 7 + frame) % 13 == 0)
                    {
                        routines[id].Stop();
                        due.Remove(id);
                        stopped.Add(id);
                    }
                    else if ((id * 5 + frame) % 11 == 0)
                    {
                        restarted.Add(id);
                        Begin(id);
                    }
                }
            }
        }

        for (var id = 0; id < Count / 2; id++)
            Begin(id);
        began[Driver] = begun++;
        owner.RunRoutine(Drive());
        for (var id = Count / 2; id < Count; id++)
            Begin(id);
        for (frame = 1; frame <= 150; frame++)
        {
            steps.Clear();
            stopped.Clear();
            restarted.Clear();
            var waiting = due.ToList();
            var order = new Dictionary<int, long>(began);
            Time.Scale = frame is > 50 and <= 70 ? 0 : 1;
            Runtime.Step();

            var expected = new List<int>();
            var ids = waiting.Select(pair => pair.Key).Append(Driver).OrderBy(id => order[id]);
            foreach (var id in ids)
            {
                if (id == Driver)
                {
                    expected.Add(Driver);
                    expected.AddRange(restarted);
                    continue;
                }
                var wait = waiting.First(pair => pair.Key == id).Value;
                var isDue = wait is not { } at || (at.Real ? Time.RealElapsed : Time.Elapsed) >= at.At;
                var leftBehind = order[id] > order[Driver] && (stopped.Contains(id) || restarted.Contains(id));
                if (isDue && !leftBehind)
                    expected.Add(id);
            }
            Assert.Equal(expected, steps);
        }
    }

    [Fact]
    public void AwaitResumesInTheFrameLoop()
    {
        var work = new TaskCompletionSource();
        Runtime.Post(async () =>
        {
            await work.Task;
            ticks = Environment.CurrentManagedThreadId;
        });
        Step();

        var worker = new Thread(work.SetResult);
        worker.Start();
        worker.Join();
        Assert.Equal(0, ticks);
        Step();

        Assert.Equal(Environment.CurrentManagedThreadId, ticks);
    }

    private static IEnumerator Once(object wait)
    {
        yield return wait;
    }

    private IEnumerator Outer()
    {
        yield return Ticking();
    }

    private IEnumerator Ticking()
    {
        for (ticks = 1; ; ticks++)
            yield return null;
    }

    private sealed class RoutineStarter : Component
    {
        public Action? OnDisabledStart;
        public Action? OnDestroyedStart;

        protected override void OnDisabled() => OnDisabledStart?.Invoke();

        protected override void OnDestroyed() => OnDestroyedStart?.Invoke();
    }
}
