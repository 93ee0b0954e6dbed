namespace Pebbo.Tools;

/// <summary>A source in the repository's courses folder, with the map and the routes that are made from it.</summary>
/// <remarks>A stage's source is named <c>07-a-few-words.course</c>. The tutorial's has no number, and no routes.</remarks>
public sealed record CourseFile(string Location)
{
    const string FolderName = "courses";

    public string Name => Path.GetFileNameWithoutExtension(Location);

    public int? Stage => int.TryParse(Name.Split('-')[0], out var stage) ? stage : null;

    public string MapName => Stage is null ? SceneTutorial.MapName : GameStage.GetFileName(Stage);

    string Folder => Path.GetDirectoryName(Location)!;

    string MapLocation => Path.Combine(Folder, "..", "Resources", GameStage.MapPath(MapName) + ".json");

    string RoutesLocation => Path.Combine(Folder, "routes", $"{Stage:D2}.routes");

    /// <summary>The sources of the repository that this program was built in: the stages in order, then the tutorial.</summary>
    public static List<CourseFile> All()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(root.FullName, FolderName)) || root.GetFiles("Directory.Build.props") is [])
            root = root.Parent ?? throw new DirectoryNotFoundException($"No repository with a {FolderName} folder lies above this program.");

        var sources = Directory.GetFiles(Path.Combine(root.FullName, FolderName), "*.course");
        return [.. sources.Order(StringComparer.Ordinal).Select(source => new CourseFile(source))];
    }

    public static CourseFile OfStage(int stage) =>
        All().Find(file => file.Stage == stage) ?? throw new FileNotFoundException($"Stage {stage} has no source.");

    public Course Compile() => CourseCompiler.Compile(File.ReadAllText(Location), Path.GetFileName(Location));

    public bool HasMapOf(Course course) => File.Exists(MapLocation) && File.ReadAllText(MapLocation).ReplaceLineEndings("\n") == TextOf(course);

    /// <summary>The committed map, as the game reads it.</summary>
    public string ReadMap() => File.ReadAllText(MapLocation);

    public void WriteMap(Course course) => Write(MapLocation, TextOf(course));

    public StageRoutes ReadRoutes() => StageRoutes.Parse(File.ReadAllText(RoutesLocation), Path.GetFileName(RoutesLocation));

    public void WriteRoutes(StageRoutes routes) => Write(RoutesLocation, routes.ToString());

    static string TextOf(Course course) => course.ToMap().GetJsonData() + "\n";

    static void Write(string location, string text) => DataFile.Write(location, System.Text.Encoding.UTF8.GetBytes(text));
}
