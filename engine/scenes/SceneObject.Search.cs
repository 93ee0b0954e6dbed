using System.Reflection;

namespace Korvo.Engine;

public sealed partial class SceneObject
{
    /// <summary>The object's own first component of a kind.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The object's own first component of a kind, which must be there.</summary>
    public T Require<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"\"{Name}\" carries no {typeof(T).Name}.");

    /// <summary>The first component of a kind on the object or its active descendants, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.active) && child.SceneObject.FindBelow<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every component of a kind on the object and its active descendants, depth first.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class => CollectBelow<T>([], includeInactive);

    /// <summary>As <see cref="FindAllBelow{T}"/>, appending to a list of the caller's.</summary>
    public List<T> CollectBelow<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.active)
                child.SceneObject.CollectBelow(found, includeInactive);
        }

        return found;
    }

    /// <summary>The nearest component of a kind on the object or its ancestors, counting active objects only.</summary>
    public T? FindAbove<T>(bool includeInactive = false) where T : class
    {
        for (var level = Transform; level is not null; level = level.Parent)
        {
            if ((includeInactive || level.SceneObject.IsActiveInScene) && level.SceneObject.Find<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Calls the method of that name on every component that has one; for names that are data.</summary>
    /// <returns>Whether any component answered.</returns>
    public bool Send(string methodName, object? argument = null)
    {
        const BindingFlags Callable = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var answered = false;
        foreach (var component in components.ToArray())
        {
            var type = component.GetType();
            var method = argument is null ? null : type.GetMethod(methodName, Callable, [argument.GetType()]);
            object?[] arguments = method is null ? [] : [argument];
            method ??= type.GetMethod(methodName, Callable, Type.EmptyTypes);
            method?.Invoke(component, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
            answered |= method is not null;
        }

        return answered;
    }
}
