namespace Korvo.Engine;

/// <summary>Tells the preference store which entries of its two files are good, where the values carry a check of their own.</summary>
public interface IPrefsCheck
{
    /// <summary>The values to go on with, each key's taken from the first copy in which it is good, and the copies that
    /// held a damaged entry.</summary>
    /// <remarks>Throws when the copies cannot be judged at all; the store then writes nothing for the rest of the run.</remarks>
    PrefsMerge Merge(PrefsCopies copies);
}

/// <summary>What the two files held when they were read: each copy null where its file was missing or could not be read.</summary>
/// <param name="MainIntact">Whether the main file's digest held; null for a file written before files had one.</param>
public sealed record PrefsCopies(
    IReadOnlyDictionary<string, object>? Main,
    IReadOnlyDictionary<string, object>? Spare,
    bool? MainIntact,
    bool? SpareIntact)
{
    /// <summary>The digests that the two files held, whatever became of the rest of them.</summary>
    internal IReadOnlyList<string?> Digests { get; init; } = [];

    /// <summary>Whether every file that could be read shows damage, so that no copy can be trusted whole.</summary>
    public bool AllDamaged => (Main is null || MainIntact is false) && (Spare is null || SpareIntact is false);

    /// <summary>The copies in the order to trust them in: the main file's first, unless it shows damage that the spare's
    /// does not.</summary>
    public IEnumerable<IReadOnlyDictionary<string, object>> Trusted =>
        (MainIntact is false && SpareIntact is not false ? [Spare, Main] : new[] { Main, Spare }).OfType<IReadOnlyDictionary<string, object>>();

    /// <summary>Whether the digest of either file proves that these are all the values it was written with, and no other.</summary>
    public bool Proves(IReadOnlyDictionary<string, object> values) =>
        Digests.OfType<string>().Any(digest => PrefsFile.Fits(digest, new Dictionary<string, object>(values)));
}

/// <summary>The values that a check found good, and whether each file held any that were not.</summary>
/// <param name="Lost">The keys of which no file held a good value, so that their defaults take their place.</param>
public sealed record PrefsMerge(Dictionary<string, object> Values, bool MainDamaged, bool SpareDamaged)
{
    public IReadOnlyList<string> Lost { get; init; } = [];
}
