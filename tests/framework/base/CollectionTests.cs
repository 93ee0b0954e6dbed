/*
 * Pins down the edge cases of the framework's collections and helpers: what a full cache or ring
 * drops, and how arrays, lists, dictionaries and enumerations treat odd indexes, absent values and
 * changes during a walk.
 */
namespace Pebbo.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void Only_reading_keeps_a_key_in_the_cache()
    {
        var cache = new LRUCache<string, int>(2) { ["a"] = 1, ["b"] = 2 };
        cache.Get("a");
        cache["c"] = 3;
        // The cache holds two, and reading "a" left "b" as the oldest, so "c" pushed out "b".
        Assert.Equal((true, false), (cache.Has("a"), cache.Has("b")));

        // Writing does not renew "a", so "d" pushes it out and "c" stays. Removing "d" makes room
        // for "e", and the missing "a" reads as 0.
        cache["a"] = 9;
        cache["d"] = 4;
        cache.Remove("d");
        cache["e"] = 5;
        Assert.Equal((0, 3), (cache["a"], cache["c"]));
    }

    [Fact]
    public void A_full_ring_overwrites_its_oldest()
    {
        var ring = new CircularBuffer<char>(3);
        "abcd".ToCharArray().ForEach(ring.Add);
        var walked = "";
        foreach (var letter in ring)
            walked += letter;
        // A walk goes from oldest to newest, but the text follows the slots, where "d" has taken
        // the place of "a".
        Assert.Equal(("bcd", "d, b, c"), (walked, ring.ToString()));

        ring.Clear();
        ring.Add('e');
        Assert.Equal(('e', "e"), (ring[0], ring.ToString()));
    }

    [Fact]
    public void Arrays_wrap_around_and_forgive_absence()
    {
        string[] letters = ["a", "b", "c"];
        string[]? missing = null;

        // Index 7 wraps to 7 - 2 * 3 = 1, and -3 to 0.
        Assert.Equal(["c", "b", "a"], [letters.Get(-1), letters.Get(7), letters.Get(-3)]);
        Assert.Equal((-1, 1), (letters.IndexOf("a", startIndex: 1), letters.LastIndexOf("b", startIndex: 2)));
        Assert.Equal(("a, b, c", "", null, false), (letters.Join(", "), missing.Join(", "), missing.Choice(), missing.Has("a")));
        letters.Swap(0, 3);
        Assert.Equal("a", letters[0]);
    }

    [Fact]
    public void A_shuffle_reaches_every_order()
    {
        // The seed makes every run draw the same 200 shuffles.
        Dice.Seed(1);
        var orders = Enumerable.Range(0, 200).Select(_ =>
        {
            var numbers = ListUtil.NumericArray(3);
            numbers.Shuffle();
            return numbers.Join("");
        });

        Assert.Equal(["012", "021", "102", "120", "201", "210"], orders.Distinct().Order());
    }

    [Fact]
    public void A_walk_visits_what_it_appends()
    {
        // The five numbers are counted before the exceptions are taken out: 10, 12, 14, 16, 18
        // become 10, 14, 18.
        var list = ListUtil.NumericList(5, start: 10, step: 2, except: [12, 16]);
        List<int> seen = [];

        // Called by its class name, because List<T> has a ForEach of its own that would be chosen
        // instead and throws when the list changes.
        ListExtension.ForEach(list, number =>
        {
            seen.Add(number);
            if (number == 10)
                list.Add(1);
        });

        Assert.Equal([10, 14, 18, 1], seen);
    }

    [Fact]
    public void An_empty_value_counts_as_absent()
    {
        var reply = new Dictionary<string, object?> { ["empty"] = "", ["none"] = null, ["zero"] = 0 };

        // Zero is a value, while an empty text and null are not.
        Assert.Equal(["zero"], reply.Keys.Where(reply.Has));
        Assert.Equal(7, reply.Get("other", 7));
    }

    [Fact]
    public void Enumerations_need_not_count_from_zero()
    {
        var names = new EnumWrapper<COORDINATE_SYSTEM, string> { [COORDINATE_SYSTEM.toNormal] = "back" };

        Assert.Equal(("back", null), (names[COORDINATE_SYSTEM.toNormal], names[COORDINATE_SYSTEM.normal]));
        Assert.Equal(FileAccess.Write, FileAccess.Read.SetFlag(FileAccess.Write).ToggleFlag(FileAccess.Read));
    }
}
