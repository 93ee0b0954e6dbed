/*
 * Gathers the names that the game uses, by reflection over its assemblies, from the string
 * literals compiled into them, from the shipped tables and from the templates in the catalog, and
 * looks each one up where the game would find it. Resource paths go to the catalog or the resource
 * folder, panels to PanelTemplates, sounds to Audio and text keys to the localization table. The
 * constructor opens a host over the same catalog that the tests walk, and the lookups run while it
 * is open. Text keys from code, tables and templates pass through KeysIn, which keeps only whole
 * keys.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Pebbo.Tests;

/// <summary>Every name by which the game asks for a resource, a sound or a text leads to one.</summary>
public sealed partial class EveryNameTests : IDisposable
{
    /// <summary>
    /// Each type stands for the whole assembly that holds it. Constants and literals in an assembly
    /// that is not listed here are not checked.
    /// </summary>
    static readonly Assembly[] Code = [typeof(Korvo.Engine.Resources).Assembly, typeof(LanguageSettings).Assembly, typeof(Actor).Assembly, typeof(GameContent).Assembly];

    readonly Catalog catalog = GameContent.Catalog();
    readonly HeadlessHost host;

    public EveryNameTests() => host = ContentHost.Open(catalog);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_resource_path_spelled_in_the_code_leads_to_a_resource()
    {
        // Files are turned into the form in which code spells a path: relative to the folder,
        // without extension and with forward slashes, so Table\Some.csv becomes Table/Some.
        var shipped = Directory.GetFiles(App.Platform.ResourceFolder, "*", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(App.Platform.ResourceFolder, file), null).Replace('\\', '/'))
            .ToHashSet();
        // A constant is found by its form: a const string, public or not, whose name ends in
        // "Path". A static readonly string is not a literal and is passed over, and so is a
        // constant with another ending.
        var spelled = Code.SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(field => field is { IsLiteral: true } && field.FieldType == typeof(string) && field.Name.EndsWith("Path", StringComparison.Ordinal))
            .Select(field => (Name: $"{field.DeclaringType!.Name}.{field.Name}", Path: (string)field.GetRawConstantValue()!))
            .ToList();
        var settings = LanguageSettings.instance.settings.SelectMany(language => (string[])[language.fontHeader, language.fontNormal, language.fontNumber]);
        var panels = PanelTemplates.instance.templates.Select(panel => panel.path);

        // Assert.All passes on an empty list, so this range is what fails if the search by name
        // stops finding constants.
        Assert.InRange(spelled.Count, 20, 200);
        Assert.All(spelled, field => Assert.True(catalog.Paths.Contains(field.Path) || shipped.Contains(field.Path), $"{field.Name}: {field.Path}"));
        Assert.All(settings.Concat(panels).Distinct(), path => Assert.NotNull(Resources.Load<SceneObject>(path)));
    }

    [Fact]
    public void Every_panel_that_the_game_can_push_has_a_template()
    {
        // The run's own panel stands in the game scene and is never pushed.
        string[] unpushed = [nameof(PanelType.UNKNOWN), nameof(PanelType.STATIC), nameof(PanelType.GAME)];
        // PanelType's constants are left out by field name but looked up by value, so a new
        // constant is checked as soon as it is declared.
        var types = typeof(PanelType).GetFields()
            .Where(field => field.IsLiteral && !unpushed.Contains(field.Name))
            .Select(field => (string)field.GetRawConstantValue()!);

        // A missing template and a template without a controller both end in null here, so one
        // assertion covers the two.
        Assert.All(types, type => Assert.NotNull(PanelTemplates.instance[type]?.template.Find<UIPanelController>()));
    }

    [Fact]
    public void Every_template_builds_and_every_sound_that_it_plays_is_known()
    {
        // Category and id are matched as a pair, so a sound that exists under another category
        // still fails.
        var known = Audio.CategoryNames.SelectMany(category => Audio.ItemIds(category).Select(id => (category, id))).ToHashSet();
        var built = 0;
        foreach (var path in catalog.Paths)
        {
            // The catalog also holds resources that are not scene objects; they are neither
            // counted nor searched.
            if (Resources.Load<object>(path) is not SceneObject template)
                continue;

            built++;
            foreach (var component in template.FindAllBelow<Component>(includeInactive: true))
            {
                // Sounds are found by field type, not by field name, so a new component is covered
                // without a change here. Fields that hold null drop out at OfType.
                var sounds = component.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                    .Where(field => field.FieldType == typeof(AudioItemInfo))
                    .Select(field => field.GetValue(component) as AudioItemInfo)
                    .OfType<AudioItemInfo>()
                    .Where(sound => sound.itemId != "");
                Assert.All(sounds, sound => Assert.True(known.Contains((sound.categoryName, sound.itemId)), $"{path}: {sound.categoryName}/{sound.itemId}"));
            }
        }

        Assert.InRange(built, 100, 2000);
    }

    [Fact]
    public void Every_text_key_in_the_code_the_tables_and_the_templates_is_written_in_all_fifteen_languages()
    {
        var table = Localization.Table;
        string[] fifteen = ["en", "de", "fr", "es", "it", "pt", "id", "tr", "vi", "ru", "ja", "ko", "zh-cn", "zh-tw", "th"];
        var inCode = Code.SelectMany(LiteralsIn).SelectMany(KeysIn);
        var inTables = Directory.GetFiles(Path.Combine(App.Platform.ResourceFolder, "Table"), "*.csv").SelectMany(file => KeysIn(File.ReadAllText(file)));
        var inTemplates = catalog.Paths.Select(Resources.Load<object>).OfType<SceneObject>()
            .SelectMany(template => template.FindAllBelow<Label>(includeInactive: true).Select(label => label.Text)
                .Concat(template.FindAllBelow<UILocalize2>(includeInactive: true).Select(text => text.key)))
            .SelectMany(KeysIn);
        var named = Costume.All.Select(costume => $"@LR.costume.{costume.Id}")
            .Concat(Enumerable.Range(0, Tip.Count).Select(number => Tip.At(number).Text));
        var keys = inCode.Concat(inTables).Concat(inTemplates).Concat(named).Distinct().ToList();

        Assert.Equal(fifteen, table.Languages);
        // Both ends matter: too few keys means that a source was not read, and more distinct keys
        // than the table holds means that some are not in it.
        Assert.InRange(keys.Count, 80, table.Keys.Count);
        Assert.All(keys, key => Assert.All(fifteen, language => Assert.False(string.IsNullOrWhiteSpace(table.Find(key, language)), $"{key} in {language}")));
    }

    /// <summary>Whole keys only: a literal that ends in a dot or an underscore is the start of a key that is built.</summary>
    static IEnumerable<string> KeysIn(string text) =>
        Key().Matches(text).Select(match => match.Value).Where(key => !key.EndsWith('.') && !key.EndsWith('_'));

    /// <summary>The string literals compiled into an assembly.</summary>
    internal static List<string> LiteralsIn(Assembly assembly)
    {
        // The list is filled before the reader and the file are closed. A lazy sequence would read
        // metadata that is already disposed.
        using var file = File.OpenRead(assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        var literals = new List<string>();
        // Offset 0 of the heap is its reserved empty entry, so the walk starts at 1 and ends at
        // the nil handle. Only strings that some method loads are in this heap; a const that no
        // code uses is not.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            literals.Add(metadata.GetUserString(handle));
        return literals;
    }

    [GeneratedRegex(@"@LR\.[A-Za-z0-9_.]+")]
    private static partial Regex Key();
}
