using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Voidwright.Engine;

public sealed partial class SceneObject
{
    // Replaced, never changed in place, so that a hook may add or remove components during a walk.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    /// <summary>
    /// Those of its components that drawing looks at, in their order, as the stage last picked them out, and the list
    /// that they were picked from: while that is still the object's, they stand.
    /// </summary>
    internal (Component[] From, Component[] Picked) Drawn { get; set; } = ([], []);

    internal Component[] AllComponents => components;

    /// <summary>What a canvas draws of this object, kept by the canvas while the components stand.</summary>
    internal CanvasParts? CanvasParts { get; set; }

    /// <summary>Adds a component. On an active object its created and enabled hooks run before this returns.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component that was set up beforehand, so that its created hook sees those values.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        component.SceneObject = this;
        components = [.. components, component];
        Transform.ForgetDrawn();
        ComponentRegistry.Add(component);
        if (IsDestroyed)
            component.MarkDestroyed();
        component.FollowActivation();
        return component;
    }

    public Component AddComponent(Type type) =>
        AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of that class or interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    /// <summary>For a component that the object's view is known to have added.</summary>
    public T RequireComponent<T>()
        where T : class => GetComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetComponents<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>Searches this object, then those above it.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = true)
        where T : class =>
        (includeInactive || IsActiveInHierarchy ? GetComponent<T>() : null)
        ?? Transform.Parent?.SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Searches this object, then depth first below it, passing over children that are switched off.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.IsActiveSelf)
                found = child.GetComponentInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <inheritdoc cref="GetComponentInChildren"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>Adds the matches in and below this object to a list that the caller reuses.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.IsActiveSelf)
                child.CollectComponents(found, includeInactive);
        }
    }

    /// <summary>Calls the method of that name on each component that has one, and tells whether any had.</summary>
    public bool SendMessage(string methodName, object? argument = null)
    {
        var received = false;
        foreach (var component in components)
        {
            if (component.IsDestroyed || FindReceiver(component.GetType(), methodName, argument) is not { } method)
                continue;
            received = true;
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
            Log.Guard(() =>
            {
                if (
                    method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null)
                    is IEnumerator steps
                )
                    component.RunRoutine(steps);
            });
        }
        return received;
    }

    internal void Detach(Component component)
    {
        components = Array.FindAll(components, other => other != component);
        Transform.ForgetDrawn();
    }

    private static MethodInfo? FindReceiver(Type? type, string name, object? argument)
    {
        const BindingFlags own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        bool Accepts(MethodInfo method) =>
            method.GetParameters() switch
            {
                [] => true,
                [var only] => only.ParameterType.IsInstanceOfType(argument),
                _ => false,
            };
        return type is null
            ? null
            : type.GetMethods(own)
                .Where(method => method.Name == name && Accepts(method))
                .MaxBy(method => method.GetParameters().Length)
                ?? FindReceiver(type.BaseType, name, argument);
    }
}
