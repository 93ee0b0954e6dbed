using System.Reflection;

namespace Korvo;

/// <summary>Makes the instance of a singleton, whose constructor need not be public.</summary>
static class Singleton
{
    const BindingFlags AnyConstructor =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    public static T Construct<T>() => (T)Activator.CreateInstance(typeof(T), AnyConstructor, null, null, null)!;
}

/// <summary>Holds the one component of a kind: the one found in the scene, or else one made for the purpose.</summary>
static class ComponentSingleton<T> where T : Component
{
    static readonly Lock syncRoot = new();
    static T? stored;

    static ComponentSingleton() => ProcessState.OnReset(() => stored = null);

    public static T? Existing => stored is { IsAlive: true } ? stored : null;

    public static T FindOrCreate(string baseName, bool survivesSceneLoads)
    {
        lock (syncRoot)
        {
            var found = Scenes.FindAll<T>();
            if (found.Count > 1)
            {
                Log.Error($"[{baseName}] Something went really wrong  - there should never be more than 1 singleton! "
                    + "Reopening the scene might fix it.");
            }
            if (found.Count > 0)
                return stored = found[0];

            var carrier = SceneObject.Create("_" + typeof(T).Name);
            carrier.SurvivesSceneLoads = survivesSceneLoads;
            return stored = carrier.Add(Singleton.Construct<T>());
        }
    }
}
