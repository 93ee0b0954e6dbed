/*
 * Runs the verb named by the first argument on the remaining ones and turns its outcome into the
 * exit code. Exceptions outside the two catches below are left unhandled.
 */
using Pebbo.Tools;

Verb[] verbs =
[
    new BenchVerb(),
    new CoursesVerb(),
    new FontsVerb(),
    new LayoutVerb(),
    new LoudnessVerb(),
    new MemoryVerb(),
    new PackageVerb(),
    new PictureVerb(),
    new PlayVerb(),
    new SaveVerb(),
    new ShotsVerb(),
    new SoakVerb(),
];

// The name must match exactly, case included. Without arguments the lookup compares with null and
// finds no verb.
if (Array.Find(verbs, candidate => candidate.Name == args.FirstOrDefault()) is not { } verb)
{
    // Asked for nothing, the list of the tools is the answer; a verb that is not among them is a mistake.
    var said = args.Length == 0 ? Console.Out : Console.Error;
    said.WriteLine("Usage: dotnet run -c Release --project tools -- <verb>\n");
    foreach (var known in verbs)
        said.WriteLine($"  {known.Name} {known.Arguments}\n      {known.Summary}");
    return args.Length == 0 ? Verb.Succeeded : Verb.Misused;
}

try
{
    // A verb was found, so there is a first argument to cut off.
    return verb.Run(args[1..]);
}
catch (UsageException)
{
    Console.Error.WriteLine($"Usage: {verb.Name} {verb.Arguments}");
    return Verb.Misused;
}
catch (Exception fault) when (fault
    is CourseException or PlayException or ResourceException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(fault.Message);
    return Verb.Failed;
}
