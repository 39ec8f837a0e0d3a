/*
 * Plays a queue of actions as a chain, without a loop over the queue. Starting a sequence runs its
 * first action, and each effect calls RunActionSequence when its tween ends or its immediate work
 * is done, which takes the next action from the same queue. An action that does not make that call
 * leaves the rest waiting. Named queues are also kept in a dictionary on the shared instance, so
 * that other code can empty them.
 */
namespace Voidwright.Game;

// Effects played one after another. Each step runs its queue's next action when it has finished.
public sealed partial class SharedManager
{
    private readonly Dictionary<string, Queue<Action>> actionQueues = [];

    public static void CompileAndRunActions(Queue<Action> queue, params Action[] actions) =>
        CompileAndRunActions("", queue, actions);

    /// <summary>Starts a sequence that <see cref="StopActionQueue"/> can end by its name.</summary>
    public static void CompileAndRunActions(string queueName, Queue<Action> queue, params Action[] actions)
    {
        // Filling and naming come before the start, because an immediate step runs the next one
        // inside its own call and may already stop the queue by name.
        Array.ForEach(actions, queue.Enqueue);
        if (queueName != "")
            Instance.actionQueues[queueName] = queue;
        RunActionSequence(queue, queueName);
    }

    public static void RunActionSequence(Queue<Action>? queue)
    {
        // Takes the action off before calling it, since the action may itself ask for the next
        // one. A null or empty queue does nothing, so an effect can also be used alone.
        if (queue is { Count: > 0 })
            queue.Dequeue()();
    }

    public static void RunActionSequence(Queue<Action> queue, string queueName)
    {
        RunActionSequence(queue);
        // Compares the queue itself, because the step just run may have registered another queue
        // under this name, and that entry must stay.
        if (queue.Count == 0 && Instance.actionQueues.GetValueOrDefault(queueName) == queue)
            Instance.actionQueues.Remove(queueName);
    }

    /// <summary>Drops the steps that have not begun. The one under way finishes.</summary>
    public static void StopActionQueue(string queueName)
    {
        // Emptying is enough: the tween under way still asks for the next step when it ends, and
        // finds none.
        if (Instance.actionQueues.Remove(queueName, out var queue))
            queue.Clear();
    }

    public static void MoveToAction(
        Queue<Action>? queue,
        SceneObject target,
        Vector3 position,
        float time,
        Ease ease = Ease.Linear,
        bool isLocal = false
    ) =>
        ThenNext(
            queue,
            isLocal
                ? Tweens.LocalPosition(target.Transform, position, time, ease)
                : Tweens.Position(target.Transform, position, time, ease)
        );

    /// <summary>
    /// The goal is fixed when this is called: from x = 2, an amount of 3 moves to x = 5.
    /// </summary>
    public static void MoveByAction(
        Queue<Action>? queue,
        SceneObject target,
        Vector3 amount,
        float time,
        Ease ease = Ease.Linear
    ) => MoveToAction(queue, target, target.Transform.Position + amount, time, ease);

    public static void ScaleToAction(
        Queue<Action>? queue,
        SceneObject target,
        Vector3 scale,
        float time,
        Ease ease = Ease.Linear
    ) => ThenNext(queue, Tweens.LocalScale(target.Transform, scale, time, ease));

    /// <summary>Adds to the scale; it does not multiply it.</summary>
    public static void ScaleByAction(
        Queue<Action>? queue,
        SceneObject target,
        Vector3 scale,
        float time,
        Ease ease = Ease.Linear
    ) => ScaleToAction(queue, target, target.Transform.LocalScale + scale, time, ease);

    public static void DestroyAction(Queue<Action>? queue, SceneObject target) => RunAction(queue, target.Destroy);

    public static void DeactivateAction(Queue<Action>? queue, SceneObject target) =>
        RunAction(queue, () => target.SetActive(false));

    public static void RunActionSequenceAction(Queue<Action>? queue, Action action) => RunAction(queue, action);

    public static void RunAction(Queue<Action>? queue, Action? action)
    {
        action?.Invoke();
        RunActionSequence(queue);
    }

    private static void ThenNext(Queue<Action>? queue, Tween step) => step.Then(() => RunActionSequence(queue));
}
