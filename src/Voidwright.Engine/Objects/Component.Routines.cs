namespace Voidwright.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Starts a routine, whose first step runs inside this call. It ends when the object is deactivated or destroyed,
    /// and does not begin on an object that already is.
    /// </summary>
    public Routine RunRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !SceneObject.IsActiveInHierarchy || IsOnItsWayOut)
        {
            Log.Warning($"The routine {routine.Name} was not started: {this} is inactive.");
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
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
    public void StopRoutine(string methodName) =>
        routines?.FindAll(routine => routine.Name == methodName).ForEach(StopRoutine);

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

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
