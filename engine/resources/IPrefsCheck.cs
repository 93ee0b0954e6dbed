namespace Korvo.Engine;

/// <summary>Tells the preference store which entries of its two files are good, where the values carry a check of their own.</summary>
public interface IPrefsCheck
{
    /// <summary>The values to go on with, each key's taken from the first copy in which it is good, and the copies that
    /// held a damaged entry.</summary>
    /// <remarks>Throws when the copies cannot be judged at all; the store then writes nothing for the rest of the run.</remarks>
    PrefsMerge Merge(PrefsCopies copies);
}

/// <summary>What one file showed when it was read: its entries, where it lost lines, whether it parsed as a whole, and the
/// digest it held (null where it held none that could be read).</summary>
public sealed record PrefsShown(IReadOnlyDictionary<string, object> Entries, bool Whole, string? Digest)
{
    /// <summary>Whether the digest holds: null for a whole file written before files had one.</summary>
    public bool? Intact { get; } = Digest is null ? (Whole ? null : false) : PrefsText.Fits(Digest, new(Entries));

    /// <summary>Where a file read entry by entry lost what it held: its broken lines, and its end when it was cut short.</summary>
    internal IReadOnlyList<PrefsGap> Gaps { get; init; } = [];
}

/// <summary>What the two files showed when they were read: each null where its file was missing or could not be read.</summary>
public sealed record PrefsCopies(PrefsShown? MainFile, PrefsShown? SpareFile)
{
    public IReadOnlyDictionary<string, object>? Main => MainFile?.Entries;

    public IReadOnlyDictionary<string, object>? Spare => SpareFile?.Entries;

    /// <summary>Whether the main file's digest held; null for a file written before files had one, or not read.</summary>
    public bool? MainIntact => MainFile?.Intact;

    public bool? SpareIntact => SpareFile?.Intact;

    /// <summary>The digests that the two files held, whatever became of the rest of them.</summary>
    IEnumerable<string?> Digests => [MainFile?.Digest, SpareFile?.Digest];

    /// <summary>Where each file, main and spare, lost what it held to damage, as far as reading it could tell.</summary>
    IReadOnlyList<IReadOnlyList<PrefsGap>> Gaps => [MainFile?.Gaps ?? [], SpareFile?.Gaps ?? []];

    /// <summary>Whether every file that could be read shows damage, so that no copy can be trusted whole.</summary>
    public bool AllDamaged => (Main is null || MainIntact is false) && (Spare is null || SpareIntact is false);

    /// <summary>The copies in the order to trust them in: the main file's first, unless it shows damage that the spare's
    /// does not.</summary>
    public IEnumerable<IReadOnlyDictionary<string, object>> Trusted =>
        (MainIntact is false && SpareIntact is not false ? [Spare, Main] : new[] { Main, Spare }).OfType<IReadOnlyDictionary<string, object>>();

    /// <summary>The stretches of the save that neither file shows whole, so that an entry may have stood there that both
    /// lost: where one file lost more lines than the other shows entries, and the other is missing or lost lines there too.</summary>
    /// <remarks>A file whose digest holds shows everything; one that parsed as a whole lost no line, at worst a name.</remarks>
    public IReadOnlyList<string> MayHaveLost()
    {
        IReadOnlyDictionary<string, object>?[] read = [Main, Spare];
        bool?[] intact = [MainIntact, SpareIntact];
        if (read.All(copy => copy is null) || intact.Contains(true))
            return [];

        var found = new List<string>();
        for (var index = 0; index < read.Length; index++)
        {
            var other = 1 - index;
            if (read[index] is null)
                continue;
            var otherGaps = Gaps[other];
            var otherPlaces = read[other] is { } copy ? copy.Select(entry => PrefsPlace.Of(entry.Key, entry.Value)).ToArray() : [];
            foreach (var gap in Gaps[index])
            {
                var shown = otherPlaces.Count(gap.Holds);
                if (gap.Lines > shown && (read[other] is null || otherGaps.Any(gap.Overlaps)))
                    found.Add(gap.ToString());
            }
        }

        return [.. found.Distinct()];
    }

    /// <summary>Whether a text entry of this key may have stood where every file lost lines, or in a file not read.</summary>
    public bool MayAllHaveLost(string key)
    {
        var place = new PrefsPlace(0, key);
        return AllDamaged && new[] { Main, Spare }.Select((copy, index) => copy is null
            || Gaps[index].Any(gap => gap.Holds(place))).All(lost => lost);
    }

    /// <summary>Whether the digest of either file proves that these are all the values it was written with, and no other.</summary>
    public bool Proves(IReadOnlyDictionary<string, object> values) =>
        Digests.OfType<string>().Any(digest => PrefsText.Fits(digest, new Dictionary<string, object>(values)));
}

/// <summary>The values that a check found good, and whether each file held any that were not.</summary>
/// <param name="Lost">The keys of which no file held a good value, so that their defaults take their place.</param>
public sealed record PrefsMerge(Dictionary<string, object> Values, bool MainDamaged, bool SpareDamaged)
{
    public IReadOnlyList<string> Lost { get; init; } = [];
}

/// <summary>Where an entry stands in a file: its section (texts, integers, floats in the order written) and its key.</summary>
sealed record PrefsPlace(int Section, string Key) : IComparable<PrefsPlace>
{
    public int CompareTo(PrefsPlace? other) =>
        other is null ? 1 : Section != other.Section ? Section.CompareTo(other.Section) : string.CompareOrdinal(Key, other.Key);

    /// <summary>The place of an entry of this value, in the section of its kind.</summary>
    public static PrefsPlace Of(string key, object value) => new(value switch { string => 0, int => 1, _ => 2 }, key);

    public override string ToString() => $"\"{Key}\"";
}

/// <summary>Lines of a file that could not be read, between the entries read before and after them (null for the file's
/// start or end); a file cut short lost lines beyond number.</summary>
sealed record PrefsGap(PrefsPlace? After, PrefsPlace? Before, int Lines)
{
    public bool Holds(PrefsPlace place) =>
        (After is null || After.CompareTo(place) < 0) && (Before is null || place.CompareTo(Before) < 0);

    public bool Overlaps(PrefsGap other) =>
        (After is null || other.Before is null || After.CompareTo(other.Before) < 0)
        && (other.After is null || Before is null || other.After.CompareTo(Before) < 0);

    public override string ToString() =>
        $"whatever stood {(After, Before) switch
        {
            (null, null) => "anywhere",
            ({ } after, null) => $"after {after}",
            (null, { } before) => $"before {before}",
            var (after, before) => $"between {after} and {before}",
        }}";
}
