/*
 * Feeds ResidentParts a short memory map in the form of Linux's smaps and checks the total and the
 * ranking by name.
 */
using Pebbo.Tools;

namespace Pebbo.Tests;

public sealed class ResidentPartsTests
{
    [Fact]
    public void Mappings_are_summed_by_what_they_map_and_the_largest_named_first()
    {
        // Only the Rss lines count. The library's two mappings add up to 512 + 768 = 1280 kB, or
        // 1.25 MB, and the mapping without a name is reported as "anonymous".
        string[] smaps =
        [
            "7f0000000000-7f0000100000 r-xp 00000000 08:01 11 /usr/lib/libLLVM-15.so.1",
            "Size:               1024 kB",
            "Rss:                 512 kB",
            "VmFlags: rd ex mr mw me",
            "7f0000100000-7f0000200000 r--p 00100000 08:01 11 /usr/lib/libLLVM-15.so.1",
            "Rss:                 768 kB",
            "7f0000200000-7f0000300000 rw-p 00000000 00:00 0 ",
            "Rss:                1536 kB",
            "7f0000300000-7f0000400000 rw-s 00000000 00:01 7 /memfd:doublemapper (deleted)",
            "Rss:                 256 kB",
            "55aa00000000-55aa00100000 rw-p 00000000 00:00 0 [heap]",
            "Rss:                2048 kB",
        ];

        var parts = ResidentParts.Parse(smaps, parts: 3);

        // The total is 5120 kB and includes the 256 kB mapping that the limit of three parts
        // leaves out of the list.
        Assert.Equal(5.0, parts.Megabytes);
        Assert.Equal([("[heap]", 2.0), ("anonymous", 1.5), ("libLLVM-15.so.1", 1.25)], parts.Largest);
    }
}
