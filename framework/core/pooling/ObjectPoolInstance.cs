namespace Korvo;

/// <summary>A typed view of a template's pool, which looks each copy's component up only once.</summary>
public sealed class ObjectPoolInstance<T>(SceneObject template) where T : Component
{
    readonly Dictionary<SceneObject, T> components = template.GetPooled().ToDictionary(copy => copy, copy => copy.Require<T>());

    public T Spawn(Transform? parent = null, Vector3 position = default, Quaternion? rotation = null) =>
        GetComponent(template.Spawn(parent, position, rotation));

    /// <summary>Turned by Euler angles in degrees.</summary>
    public T Spawn(Transform? parent, Vector3 position, Vector3 angles) => GetComponent(template.Spawn(parent, position, angles));

    public T GetComponent(SceneObject spawned) =>
        components.TryGetValue(spawned, out var component) ? component : components[spawned] = spawned.Require<T>();
}
