/*
 * Holds the callback that receives a training's outcome, tied either to one scene object through
 * the base class or to a group kept here. Invoke hands the stored action to Spend and calls
 * whatever comes back, so nothing runs when that is null. Invalidate drops both the action and the
 * group.
 */
using QuillEngine;

namespace Voidwright.Game;

/// <summary>Delivers a training's outcome once, while the scene objects that asked for it all still exist.</summary>
public sealed class TrainingResultsCompletionHandler : CompletionHandler
{
    private TrainingResultsDelegate? completionAction;
    private SceneObject[]? attachedGroup;

    /// <summary>Makes a handler that never fires.</summary>
    public TrainingResultsCompletionHandler() { }

    public TrainingResultsCompletionHandler(SceneObject? attachedObject, TrainingResultsDelegate? action)
        : base(attachedObject) => completionAction = action;

    public TrainingResultsCompletionHandler(
        IEnumerable<SceneObject> attachedObjects,
        TrainingResultsDelegate? action
    ) => (attachedGroup, completionAction) = ([.. attachedObjects], action);

    public delegate void TrainingResultsDelegate(
        VWCharacter? trainedCharacter,
        bool xpOverride,
        CompletionHandler? endAction,
        VWServerMessage? error
    );

    /// <summary>
    /// A group counts as alive while each member exists, so one destroyed member ends it, and an
    /// empty group counts as alive. With no group, the base class's check decides.
    /// </summary>
    protected override bool IsBindingAlive => attachedGroup?.All(attached => attached.Exists()) ?? base.IsBindingAlive;

    public void Invoke(
        VWCharacter? trainedCharacter,
        bool xpOverride,
        CompletionHandler? endAction,
        VWServerMessage? error
    ) => Spend(completionAction)?.Invoke(trainedCharacter, xpOverride, endAction, error);

    public override void Invalidate()
    {
        base.Invalidate();
        (completionAction, attachedGroup) = (null, null);
    }
}
