namespace Korvo;

/// <summary>Keeps idle copies of templates, so that a run reuses its pieces in place of making and destroying them.</summary>
public sealed class ObjectPool : SingletonMB<ObjectPool>
{
    public StartupPoolMode startupPoolMode;
    public StartupPool[]? startupPools;

    /// <summary>The idle copies by template: inactive, under this object, and handed out oldest first.</summary>
    readonly Dictionary<SceneObject, Queue<SceneObject>> pooledObjects = [];

    /// <summary>The template of every copy that is out.</summary>
    readonly Dictionary<SceneObject, SceneObject> spawnedObjects = [];

    readonly List<SceneObject> recycleTempList = [];
    bool startupPoolsCreated;

    /// <summary>When the pools that a scene lists are made.</summary>
    public enum StartupPoolMode { Wake, Begin, CallManually }

    static Dictionary<SceneObject, Queue<SceneObject>> Pools => instance.pooledObjects;

    static Dictionary<SceneObject, SceneObject> Spawned => instance.spawnedObjects;

    public static void CreateStartupPools()
    {
        if (instance.startupPoolsCreated)
            return;

        instance.startupPoolsCreated = true;
        foreach (var pool in instance.startupPools ?? [])
            CreatePool(pool.template, pool.size);
    }

    /// <summary>Does nothing for a template that already has a pool.</summary>
    public static void CreatePool(SceneObject? template, int initialPoolSize = 0)
    {
        if (template == null || Pools.ContainsKey(template))
            return;

        var idle = Pools[template] = new();
        while (idle.Count < initialPoolSize)
            Shelve(CopyOf(template), idle);
    }

    /// <summary>Also loads the sounds of the copies, so that none stalls when first played.</summary>
    public static void CreatePool_Sound(SceneObject template, int initialPoolSize = 0)
    {
        CreatePool(template, initialPoolSize);
        foreach (var source in GetPooled(template).Select(copy => copy.Find<SoundSource>()).OfType<SoundSource>())
            (source.Clip ?? throw new InvalidOperationException($"{source} has no clip.")).Load();
    }

    /// <summary>Places a copy in its parent's space. The copy of a template without a pool belongs to the caller.</summary>
    public static SceneObject Spawn(
        SceneObject template, Transform? parent = null, Vector3 position = default, Quaternion? rotation = null)
    {
        var idle = Pools.GetValueOrDefault(template);
        var reused = TakeIdle(idle);
        var copy = reused ?? CopyOf(template);
        copy.Transform.SetParent(parent);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        if (idle != null)
            Spawned[copy] = template;
        reused?.Active = true;
        return copy;
    }

    /// <summary>An object that came from no pool is only deactivated; one whose pool is gone is left alone.</summary>
    public static void Recycle(SceneObject copy)
    {
        if (!copy.IsAlive)
            Spawned.Remove(copy);
        else if (!Spawned.TryGetValue(copy, out var template))
            copy.Active = false;
        else if (Pools.TryGetValue(template, out var idle))
            Shelve(copy, idle);
    }

    /// <summary>Recycles the copies of one template, or of all.</summary>
    public static void RecycleAll(SceneObject? template = null)
    {
        // A copy's hook may recycle others meanwhile, so each call works on its own stretch of the list.
        var list = instance.recycleTempList;
        var first = list.Count;
        GetSpawned(template, list, appendList: true);
        for (var i = first; i < list.Count; i++)
            Recycle(list[i]);
        list.RemoveRange(first, list.Count - first);
    }

    /// <summary>Recycles and destroys the template's copies and removes its pool.</summary>
    /// <param name="unloadTemplate">Destroys them at once, and lets the resource store drop what is no longer used.</param>
    public static void ClearPool(SceneObject template, bool unloadTemplate = false)
    {
        RecycleAll(template);
        Pools.Remove(template, out var idle);
        while (TakeIdle(idle) is { } copy)
        {
            if (unloadTemplate)
                copy.DestroyNow();
            else
                copy.Destroy();
        }

        if (unloadTemplate)
            Resources.UnloadUnused();
    }

    /// <summary>Removes every pool with its idle copies; the copies that are out stay where they are.</summary>
    public static void AllClear()
    {
        foreach (var copy in Pools.Values.SelectMany(idle => idle))
            copy.Destroy();
        Pools.Clear();
    }

    public static bool IsSpawned(SceneObject copy) => Spawned.ContainsKey(copy);

    public static int CountPooled(SceneObject template) => Pools.GetValueOrDefault(template)?.Count ?? 0;

    public static int CountAllPooled() => Pools.Values.Sum(idle => idle.Count);

    public static int CountSpawned(SceneObject template) => Spawned.Values.Count(origin => origin == template);

    public static int CountAllSpawned() => Spawned.Count;

    public static List<SceneObject> GetPooled(SceneObject template, List<SceneObject>? list = null, bool appendList = false)
    {
        list = Prepared(list, appendList);
        if (Pools.TryGetValue(template, out var idle))
            list.AddRange(idle);
        return list;
    }

    /// <summary>The copies that are out, of one template or of all.</summary>
    public static List<SceneObject> GetSpawned(SceneObject? template, List<SceneObject>? list = null, bool appendList = false)
    {
        list = Prepared(list, appendList);
        foreach (var (copy, origin) in Spawned)
        {
            if (template == null || origin == template)
                list.Add(copy);
        }
        return list;
    }

    protected override void OnWake()
    {
        if (startupPoolMode == StartupPoolMode.Wake)
            CreateStartupPools();
    }

    protected override void OnFirstFrame()
    {
        if (startupPoolMode == StartupPoolMode.Begin)
            CreateStartupPools();
    }

    internal static List<T> Prepared<T>(List<T>? list, bool appendList)
    {
        if (!appendList)
            list?.Clear();
        return list ?? [];
    }

    static SceneObject CopyOf(SceneObject template)
    {
        var copy = template.Clone();
        copy.Name = template.Name;
        return copy;
    }

    static void Shelve(SceneObject copy, Queue<SceneObject> idle)
    {
        // Switched off first: on its way from an inactive parent it would otherwise be enabled for a moment.
        Spawned.Remove(copy);
        copy.Active = false;
        copy.Transform.SetParent(instance.Transform);
        idle.Enqueue(copy);
    }

    static SceneObject? TakeIdle(Queue<SceneObject>? idle)
    {
        while (idle != null && idle.TryDequeue(out var copy))
        {
            if (copy.IsAlive)
                return copy;
        }
        return null;
    }

    /// <summary>A pool that a scene asks for.</summary>
    public sealed class StartupPool
    {
        public int size;
        public SceneObject? template;
    }
}
