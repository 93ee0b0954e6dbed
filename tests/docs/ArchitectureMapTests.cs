/*
 * Keeps docs/architecture.md true to the code: each name between backquotes is looked up, and one
 * that is not found fails the test. Checker gathers what can be named once, when it is made: the
 * source tree, the types of the project's assemblies, text keys, verbs and build settings. Exists
 * then chooses the lookup by the look of the name. FindTop has to find the sources above the test
 * binaries first, so the tests run only from within a source tree. A second test feeds Checker
 * names of known outcome, so that a lookup that accepts everything is noticed.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Pebbo.Tests;

/// <summary>Every type, member, file, folder, assembly and verb that the map of the code names exists.</summary>
public sealed partial class ArchitectureMapTests
{
    /// <summary>Where a relative path in the map may start: the top, the resources, or a layer's folder.</summary>
    static readonly string[] Bases = ["", "Resources/", "engine/", "framework/", "game/", "desktop/", "tools/", "tests/", "playing/", "launcher/"];

    /// <summary>
    /// Types are looked up in these assemblies and no others, so a new assembly has to be added
    /// here before the map can name its types.
    /// </summary>
    static readonly Assembly[] Ours =
    [
        typeof(Korvo.Engine.Resources).Assembly, typeof(LanguageSettings).Assembly, typeof(Actor).Assembly,
        typeof(GameContent).Assembly, Assembly.Load("Pebbo"), typeof(Playing).Assembly, typeof(Tools.Verb).Assembly,
        typeof(ArchitectureMapTests).Assembly,
    ];

    static readonly string Top = FindTop();

    [Fact]
    public void Every_name_in_the_map_of_the_code_exists()
    {
        // Group 1 is the name without its backquotes; repeated names are checked once.
        var names = Quoted().Matches(File.ReadAllText(Path.Combine(Top, "docs", "architecture.md")))
            .Select(match => match.Groups[1].Value)
            .Distinct()
            .ToList();
        var checker = new Checker();

        // Assert.All passes on an empty list, so the lower bound is what fails when the pattern no
        // longer finds the names.
        Assert.InRange(names.Count, 50, 500);
        Assert.All(names, name => Assert.True(checker.Exists(name), $"The map names `{name}`, which is not there."));
    }

    [Theory]
    [InlineData("StageItem.OnTriggerEntered", true)]
    [InlineData("GameContent.Catalog()", true)]
    [InlineData("Resources/Art/Mimo/<Name>/", true)]
    [InlineData("Table/*.csv", true)]
    [InlineData("core/", true)]
    [InlineData("prefs.json", true)]
    [InlineData("@LR.costume.<id>", true)]
    [InlineData("Pebbo.Content", true)]
    [InlineData("shots", true)]
    [InlineData("Actor.OnHitCoin", false)]
    [InlineData("CoinCollector", false)]
    [InlineData("game/content/Sounds.cs", false)]
    [InlineData("Resources/Table/*.json", false)]
    [InlineData("@LR.nowhere.", false)]
    [InlineData("fly", false)]
    public void A_name_is_looked_up_by_its_kind(string name, bool exists) => Assert.Equal(exists, new Checker().Exists(name));

    sealed class Checker
    {
        readonly List<string> entries = Entries();
        /// <summary>
        /// Nested types are left out here and reached through their outer type instead. Reflection
        /// names a generic type with a backquote and its parameter count, which is cut off, so
        /// types that differ only in that count share a key. An unknown key gives an empty sequence
        /// and no exception.
        /// </summary>
        readonly ILookup<string, Type> types = Ours.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsNested)
            .ToLookup(type => type.Name.Split('`')[0]);

        readonly HashSet<string> literals = [.. Ours.SelectMany(EveryNameTests.LiteralsIn)];
        readonly string[] keys = File.ReadLines(Path.Combine(Top, "Resources", "Localization.csv")).Select(line => line.Split(',')[0]).ToArray();
        readonly string[] verbs = Verbs();
        readonly string builds = string.Concat(Directory.GetFiles(Top, "Directory.Build.*").Select(File.ReadAllText));

        /// <summary>
        /// The first arm that fits decides, so the order matters. A name with a space passes
        /// unchecked. A path must come before the member lookup, or `prefs.json` would be read as a
        /// member of a type `prefs`. A word all in lower case can only be a verb; `Pebbo.Content`
        /// has a dot and capitals, so it goes on to the last arm unless an assembly bears the name.
        /// For a text key it is enough that some key begins with what is left without its
        /// placeholder.
        /// </summary>
        public bool Exists(string name) => name switch
        {
            // A command, or a line of a course.
            _ when name.Contains(' ') => true,
            _ when name.StartsWith("@LR.", StringComparison.Ordinal) => keys.Any(key => key.StartsWith(Placeholder().Replace(name, ""), StringComparison.Ordinal)),
            _ when IsPath(name) => IsFile(name) || literals.Contains(name),
            _ when Ours.Any(assembly => assembly.GetName().Name == name) => true,
            _ when name.All(char.IsLower) => verbs.Contains(name),
            _ => IsMember(name.TrimEnd('(', ')')) || builds.Contains($"Name=\"{name}\"", StringComparison.Ordinal),
        };

        static bool IsPath(string name) => name.Contains('/') || name.Contains('*') || FileName().IsMatch(name);

        bool IsFile(string name)
        {
            var pattern = Regex.Escape(Placeholder().Replace(name, "*")).Replace(@"\*", "[^/]*");
            // A name that ends in a slash matches folders alone, since only their entries end in
            // one; without it, a file or a folder will do.
            var path = new Regex($"^(?:{string.Join('|', Bases.Select(Regex.Escape))}){pattern}/?$");
            return entries.Any(path.IsMatch);
        }

        bool IsMember(string name)
        {
            var parts = name.Split('.');
            // Each part is looked up on the type that the part before it yields, and null, once
            // reached, stays to the end. A bare type name has no further parts and passes as
            // itself. Where several types share the name, one that has the members is enough.
            return types[parts[0]].Any(type => parts[1..].Aggregate((Type?)type, (at, member) => at is null ? null : MemberType(at, member)) is not null);
        }

        /// <summary>The type of a field, property, method's answer or nested type that a type or its bases have.</summary>
        static Type? MemberType(Type type, string name)
        {
            const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
            // The bases are walked by hand because reflection does not return a base's private
            // members when asked about the derived type.
            for (var at = type; at is not null; at = at.BaseType)
            {
                // Of overloads the first decides the type that a further part is looked up on. An
                // event or constructor counts as object.
                if (at.GetMember(name, Any).FirstOrDefault() is { } member)
                    return member switch
                    {
                        FieldInfo field => field.FieldType,
                        PropertyInfo property => property.PropertyType,
                        MethodInfo method => method.ReturnType,
                        Type nested => nested,
                        _ => typeof(object),
                    };
            }

            return null;
        }

        /// <summary>Every file and folder of the sources, relative to the top; a folder ends in a slash.</summary>
        static List<string> Entries()
        {
            string[] skipped = ["bin", "obj", ".git"];
            var entries = new List<string>();
            var folders = new Stack<string>([Top]);
            while (folders.TryPop(out var folder))
            {
                foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
                {
                    // Forward slashes on every system, as the map and the patterns use them.
                    var relative = Path.GetRelativePath(Top, entry).Replace('\\', '/');
                    if (!Directory.Exists(entry))
                        entries.Add(relative);
                    else if (!skipped.Contains(Path.GetFileName(entry)))
                    {
                        entries.Add(relative + "/");
                        folders.Push(entry);
                    }
                }
            }

            return entries;
        }

        /// <summary>
        /// A verb's name is known only to an instance, so those with a public constructor without
        /// parameters are created to read it.
        /// </summary>
        static string[] Verbs() => typeof(Tools.Verb).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Tools.Verb)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
            .Select(type => ((Tools.Verb)Activator.CreateInstance(type)!).Name)
            .ToArray();
    }

    static string FindTop()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the folder of the test binaries to the first one that holds the solution;
        // above the root Parent is null, which ends the search with the exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Pebbo.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("No sources lie above the tests.");
        return folder.FullName;
    }

    [GeneratedRegex("`([^`\n]+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Only these endings make a dotted name a file; any other, as in `StageItem.OnTriggerEntered`,
    /// is left to the later lookups.
    /// </summary>
    [GeneratedRegex(@"^\.?[\w.-]*\.(json|csv|md|cs|course|targets|props|profile|csproj|slnx|txt|c|rc)$")]
    private static partial Regex FileName();
}
