/*
 * Enlist files a component under the hooks its type overrides, and the pass for each hook walks
 * that list in order. A bit in the component's Enlistments mirrors its place in each list, so the
 * two must change together. A component that goes inactive stays listed until the next pass drops
 * it.
 */
using System.Reflection;

namespace Korvo.Engine;

/// <summary>Keeps, for each hook of a frame, the active components that override it, in the order they were enabled.</summary>
static class Scheduler
{
    static readonly List<Component>[] Lists = [[], [], [], [], [], []];
    static readonly List<SceneElement> Doomed = [];
    static readonly Dictionary<Type, int> HooksByType = [];

    static Scheduler() => ProcessState.OnReset(() =>
    {
        Array.ForEach(Lists, list => list.Clear());
        Doomed.Clear();
    });

    public static void Enlist(Component component)
    {
        // A component that has not begun is also put down for its first frame.
        var wanted = HooksOf(component.GetType()) | (component.HasBegun ? 0 : Bit(Hook.FirstFrame));
        for (var hook = Hook.FirstFrame; hook <= Hook.LateFrame; hook++)
        {
            if ((wanted & ~component.Enlistments & Bit(hook)) != 0)
                Lists[(int)hook].Add(component);
        }

        component.Enlistments |= wanted;
    }

    /// <summary>Runs the pending first-frame hooks, and those of the components that they create.</summary>
    public static void BeginNewcomers()
    {
        var list = Lists[(int)Hook.FirstFrame];
        // Count is read anew each turn, so components enlisted by a hook still begin in this pass.
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            component.Enlistments &= ~Bit(Hook.FirstFrame);
            if (component is { IsActiveAndEnabled: true, HasBegun: false })
                component.Run(Hook.FirstFrame);
        }

        list.Clear();
    }

    /// <summary>Runs a hook on its list, and drops the components that are no longer active.</summary>
    public static void Run(Hook hook)
    {
        var list = Lists[(int)hook];
        // Components added during the pass land beyond this count and wait for the next one.
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsActiveAndEnabled)
            {
                component.Enlistments &= ~Bit(hook);
                continue;
            }

            if (kept++ != i)
                list[kept - 1] = component;
            // One that has not begun keeps its place but is not run.
            if (component.HasBegun)
                component.Run(hook);
        }

        // With 5 at the start, 2 dropped and 1 added meanwhile, this removes indexes 3 and 4, and
        // the newcomer moves to 3.
        list.RemoveRange(kept, count - kept);
    }

    public static void DestroyLater(SceneElement element) => Doomed.Add(element);

    public static void DestroyDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++)
            Doomed[i].DestroyNow();
        Doomed.Clear();
    }

    static int Bit(Hook hook) => 1 << (int)hook;

    static int HooksOf(Type type)
    {
        if (HooksByType.TryGetValue(type, out var hooks))
            return hooks;

        for (var hook = Hook.Input; hook <= Hook.LateFrame; hook++)
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // The lookup gives the most derived version, so another declaring type means an
            // override.
            if (method?.DeclaringType != typeof(Component))
                hooks |= Bit(hook);
        }

        return HooksByType[type] = hooks;
    }
}
