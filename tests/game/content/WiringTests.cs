/*
 * Walks every component of every template and scene and reports public fields that hold null
 * though their type does not allow it. The nullable annotations in the code are the rule, read by
 * reflection, so marking a field nullable is what exempts it. MissingParts does the search for
 * both tests, and the second test proves that it can find something.
 */
using System.Collections;
using System.Reflection;

namespace Pebbo.Tests;

/// <summary>Every template and every scene comes out of its recipe with each part that its components need.</summary>
/// <remarks>A part that a component can do without is nullable in its type; every other one must be wired.</remarks>
public sealed class WiringTests : IDisposable
{
    readonly Catalog catalog = GameContent.Catalog();
    readonly HeadlessHost host;

    public WiringTests() => host = ContentHost.Open(catalog);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_part_that_a_template_or_a_scene_must_have_is_wired()
    {
        var built = catalog.Paths.Select(path => (Name: path, Resource: Resources.Load<object>(path)))
            .Where(entry => entry.Resource is SceneObject)
            .Select(entry => (entry.Name, Objects: new[] { (SceneObject)entry.Resource! }))
            .ToList();
        // Scenes are opened one after another, and each one's root objects are kept in an array.
        // The search for missing parts starts only when all have been opened.
        foreach (var scene in SceneInfos.instance.scenes)
            built.Add(($"scene {scene.sceneName}", Opened(scene.sceneName)));

        var missing = built.SelectMany(entry => entry.Objects.SelectMany(MissingParts).Select(part => $"{entry.Name}: {part}")).ToList();

        Assert.InRange(built.Count, 100, 2000);
        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    [Fact]
    public void A_part_left_unwired_is_found()
    {
        // Works on a clone, so the shared template keeps its parts.
        var dialog = Resources.Require<SceneObject>(PanelTemplates.instance[PanelType.EXIT]!.path).CloneAsleep();
        var button = dialog.FindBelow<FatButton>(includeInactive: true)!;
        button.face = null!;
        // The label may be null by its type, so the expected list names the face alone.
        button.label = null;

        Assert.Equal([$"{nameof(FatButton)}.{nameof(FatButton.face)} of {button.SceneObject.Name}"], MissingParts(dialog));
    }

    /// <summary>The objects of a scene as the game opens it, in the frame that it takes over.</summary>
    SceneObject[] Opened(string scene)
    {
        Scenes.Load(scene);
        // The check of the current scene comes after this step, which lets the load take effect.
        host.Step();
        Assert.Equal(scene, Scenes.Current);
        // Only roots are returned, because MissingParts goes down through everything below them.
        // Children would be reported twice.
        return [.. Scenes.FindAll<Transform>(includeInactive: true).Where(place => place.Parent is null).Select(place => place.SceneObject)];
    }

    static IEnumerable<string> MissingParts(SceneObject root)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var component in root.FindAllBelow<Component>(includeInactive: true))
        {
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // A value type cannot hold a missing reference, and a nullable one such as int? is
                // skipped here as well.
                if (field.FieldType.IsValueType)
                    continue;

                var info = nullability.Create(field);
                var value = field.GetValue(component);
                var where = $"{field.DeclaringType!.Name}.{field.Name} of {component.SceneObject.Name}";
                // A field from code without nullable annotations has an unknown state and is not
                // reported. A list that is itself present is searched for null entries, but only
                // if its element type forbids them: List<Label> is searched, List<Label?> is not.
                if (value is null && info.WriteState == NullabilityState.NotNull)
                    yield return where;
                else if (value is IList items && ElementOf(info) is { ReadState: NullabilityState.NotNull } && items.Contains(null))
                    yield return $"an entry of {where}";
            }
        }
    }

    /// <summary>
    /// An array has an element type and a List&lt;T&gt; has its first type argument; for anything
    /// else this is null and the entries are not checked.
    /// </summary>
    static NullabilityInfo? ElementOf(NullabilityInfo info) => info.ElementType ?? info.GenericTypeArguments.FirstOrDefault();
}
