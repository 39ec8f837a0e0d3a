namespace Voidwright.Engine;

public abstract partial class Component
{
    /// <summary>
    /// The routines that it runs: none, the one, or a list once two have run at a time. Most components never run more
    /// than one at once, and a list of its own for each one that began a routine was most of what beginning one made.
    /// </summary>
    private object? routines;

    /// <summary>
    /// Starts a routine, whose first step runs inside this call. It ends when the object is deactivated or destroyed,
    /// and does not begin on an object that already is.
    /// </summary>
    public Routine RunRoutine(IEnumerator steps) => Run(new Routine(this, steps));

    /// <summary>
    /// Stops that routine, if it still runs, and starts those steps as <see cref="RunRoutine"/> does, in the same
    /// routine where it is this component's and has been unwound, without making a new one: it joins the running
    /// routines after all of them, as a new one would, and its old place among them is passed over. For a routine begun
    /// afresh again and again whose handle only the caller keeps, since the handle then stands for the new one.
    /// </summary>
    public Routine RestartRoutine(Routine? routine, IEnumerator steps)
    {
        if (routine is null)
            return RunRoutine(steps);
        routine.Stop();
        if (!routine.CanBeginAgainFor(this))
            return RunRoutine(steps);
        routine.BeginAgain(steps);
        return Run(routine);
    }

    private Routine Run(Routine routine)
    {
        if (IsDestroyed || !SceneObject.IsActiveInHierarchy || IsOnItsWayOut)
        {
            Log.Warning($"The routine {routine.Name} was not started: {this} is inactive.");
            routine.Stop();
            return routine;
        }
        switch (routines)
        {
            case List<Routine> list:
                list.Add(routine);
                break;
            case Routine only:
                routines = new List<Routine> { only, routine };
                break;
            default:
                routines = routine;
                break;
        }
        Routines.Begin(routine);
        return routine;
    }

    /// <summary>Runs the action after that many scaled seconds, as a routine of this component.</summary>
    public Routine RunAfter(float seconds, Action action)
    {
        return RunRoutine(Delayed());

        IEnumerator Delayed()
        {
            yield return Waits.Seconds(seconds);
            action();
        }
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops this component's routines that were made by the iterator method of that name.</summary>
    public void StopRoutine(string methodName)
    {
        if (routines is Routine only && only.Name == methodName)
            only.Stop();
        else if (routines is List<Routine> list)
            list.FindAll(routine => routine.Name == methodName).ForEach(StopRoutine);
    }

    /// <summary>Stops them all, the last begun first.</summary>
    public void StopAllRoutines()
    {
        while (routines is Routine or List<Routine> { Count: > 0 })
            (routines as Routine ?? ((List<Routine>)routines)[^1]).Stop();
    }

    internal void Forget(Routine routine)
    {
        if (routines == routine)
            routines = null;
        else
            (routines as List<Routine>)?.Remove(routine);
    }

    /// <summary>
    /// While its own, its object's or an ancestor's destroyed hooks run, it still looks active, but a routine begun
    /// then would take its first step on something that is already going.
    /// </summary>
    private bool IsOnItsWayOut
    {
        get
        {
            if (isBeingDestroyed)
                return true;
            for (Transform? node = Transform; node is not null; node = node.Parent)
            {
                if (node.SceneObject.IsBeingDestroyed)
                    return true;
            }
            return false;
        }
    }
}
