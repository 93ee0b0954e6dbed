namespace Korvo;

/// <summary>Component lookups, on a scene object or on any component of it.</summary>
public static class ComponentExtension
{
    public static T? Get<T>(this SceneElement element) where T : class => ObjectOf(element).Find<T>();

    public static bool Has<T>(this SceneElement element) where T : class => element.Get<T>() != null;

    /// <summary>The object's own components and those of its active descendants, depth first.</summary>
    public static T[] GetAll<T>(this SceneElement element, Func<T, bool>? predicate = null) where T : class =>
        [.. ObjectOf(element).FindAllBelow<T>().Where(predicate ?? (_ => true))];

    public static T? GetFirst<T>(this SceneElement element, Func<T, bool>? predicate = null) where T : class =>
        predicate == null ? ObjectOf(element).FindBelow<T>() : element.GetAll(predicate).FirstOrDefault();

    public static T GetOrAddComponent<T>(this SceneElement element) where T : Component, new() =>
        element.Get<T>() ?? ObjectOf(element).Add<T>();

    public static T? GetComponentInParent<T>(this SceneElement element, bool includeInactive = false) where T : class =>
        ObjectOf(element).FindAbove<T>(includeInactive);

    static SceneObject ObjectOf(SceneElement element) => element as SceneObject ?? ((Component)element).SceneObject;
}
