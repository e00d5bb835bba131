/*
 * Calls the list helpers, the shared StringBuilder cache, the text joiner and the JSON service
 * directly and checks their results. The builder cache is static and outlives a test, so the
 * constructor and Dispose both drain it. The cache tests compare object identity, not text,
 * because handing back the very same builder is what they are about. The JSON tests write and read
 * the small private Record type and check how the serialiser's errors reach the caller.
 */
using System.Text;
using Vaskel;

namespace Game.Tests.Core;

public sealed class SharedUtilityTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one and no builder
    /// left by earlier code can be mistaken for the one under test.
    /// </summary>
    public SharedUtilityTests() => EmptyBuilderSlot();

    public void Dispose() => EmptyBuilderSlot();

    /// <summary>
    /// Three items have last index 2, so 3 is the first index past the end. It and 40 come back as
    /// index 2, and -5 comes back as index 0.
    /// </summary>
    [Theory]
    [InlineData(-5, "a")]
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    [InlineData(3, "c")]
    [InlineData(40, "c")]
    public void SafeGetAtIndexClamps(int index, string expected) =>
        Assert.Equal(expected, Helper.SafeGetAtIndex(new List<string> { "a", "b", "c" }, index));

    /// <summary>
    /// With no items there is no index to clamp to, so the call has to throw rather than hand back
    /// a default 0.
    /// </summary>
    [Fact]
    public void SafeGetAtIndexOnAnEmptyListIsOutOfRange() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Helper.SafeGetAtIndex(Array.Empty<int>(), 0));

    [Fact]
    public void ConvertHelpersMapInOrderAndPassNullThrough()
    {
        List<string> list = Helper.ConvertToList(new[] { 1, 2, 3 }, i => "v" + i);

        Assert.Equal(new[] { "v1", "v2", "v3" }, list);
        // A capacity of exactly 3 shows that the list was sized from its source; adding three
        // items to an empty list would grow it to 4.
        Assert.Equal(3, list.Capacity);
        Assert.Equal(new[] { 2, 4 }, Helper.ConvertToArray(new List<int> { 1, 2 }, i => i * 2));
        Assert.Null(Helper.ConvertToList<int, int>(null, i => i));
        Assert.Null(Helper.ConvertToArray<int, int>(null, i => i));
    }

    [Fact]
    public void BuilderCacheHandsBackTheReleasedBuilderCleared()
    {
        StringBuilder sb = MStringBuilderCache.Acquire();
        sb.Append("left over");
        MStringBuilderCache.Release(sb);

        StringBuilder again = MStringBuilderCache.Acquire();

        Assert.Same(sb, again);
        Assert.Equal(0, again.Length);
        // Acquiring takes the builder out of the slot, so a second caller must get another
        // instance while the first is still in use.
        Assert.NotSame(again, MStringBuilderCache.Acquire());
    }

    [Fact]
    public void BuilderCacheDropsLargeBuildersAndKeepsTheLargerOne()
    {
        // The 300 builder fills the slot, 600 is too large to be kept, and 100 is smaller than the
        // one held, so 300 survives both later releases.
        var b300 = new StringBuilder(300);
        MStringBuilderCache.Release(b300);
        MStringBuilderCache.Release(new StringBuilder(600));
        MStringBuilderCache.Release(new StringBuilder(100));
        Assert.Same(b300, MStringBuilderCache.Acquire());

        // The Acquire above emptied the slot. Of two builders with equal capacity the one released
        // last is kept, and 512 is still small enough to be cached.
        var b512 = new StringBuilder(512);
        MStringBuilderCache.Release(new StringBuilder(512));
        MStringBuilderCache.Release(b512);
        Assert.Same(b512, MStringBuilderCache.Acquire());

        // 513 is one over the limit, so the slot stays empty and Acquire makes a new builder with
        // the default capacity of 16.
        MStringBuilderCache.Release(new StringBuilder(513));
        Assert.Equal(16, MStringBuilderCache.Acquire().Capacity);
    }

    [Fact]
    public void GetStringAndReleaseReturnsTheTextAndCachesTheBuilder()
    {
        // Append returns the builder it was called on, so sb is the acquired instance itself.
        StringBuilder sb = MStringBuilderCache.Acquire().Append("abc");

        Assert.Equal("abc", MStringBuilderCache.GetStringAndRelease(sb));
        Assert.Same(sb, MStringBuilderCache.Acquire());
    }

    [Fact]
    public void ReaderReusesTheCachedBuilder()
    {
        var cached = new StringBuilder(64);
        MStringBuilderCache.Release(cached);

        // The slot must hold the same instance after parsing, so a builder the parser takes has to
        // be released again before Parse returns.
        MJsonParser.Parse("{name: \"knight\", tags: [a, b]}");

        Assert.Same(cached, MStringBuilderCache.Acquire());
    }

    [Fact]
    public void TextJoinsPartsWithSeparatorsBetweenOnly()
    {
        Assert.Equal("a1True", MText.Append("a", 1, true));
        Assert.Equal("ab", MText.Append("a", "b"));
        Assert.Equal("abcd", MText.Append("a", "b", "c", "d"));
        Assert.Equal("a, b", MText.AppendWithSeparator(", ", "a", "b"));
        Assert.Equal("a-b-c", MText.AppendWithSeparator("-", "a", "b", "c"));
        Assert.Equal("a-b-c-d", MText.AppendWithSeparator("-", "a", "b", "c", "d"));
        Assert.Equal("x", MText.AppendWithSeparator("-", "x"));
        Assert.Equal("[7]", MText.Format("[{0}]", 7));
        Assert.Equal("1+2", MText.Format("{0}+{1}", 1, 2));
    }

    [Fact]
    public void ToJsonHonoursPrettyPrintAndIgnoreNull()
    {
        var json = new JsonService();
        var record = new Record { Name = null, Count = 3 };

        Assert.Equal("{\"Name\":null,\"Count\":3}", json.ToJson(record, false, false));
        Assert.Equal("{\"Count\":3}", json.ToJson(record, false, true));
        // Line endings are normalised because indented output may use the platform's own newline.
        Assert.Equal("{\n  \"Name\": null,\n  \"Count\": 3\n}", json.ToJson(record, true, false).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void ToObjectReadsRecords()
    {
        Record? record = new JsonService().ToObject<Record>("{\"Name\": \"a\", \"Count\": 4}");

        Assert.Equal("a", record!.Name);
        Assert.Equal(4, record.Count);
    }

    [Fact]
    public void ToObjectRaisesWhatTheSerialiserReported()
    {
        var error = Assert.Throws<ArgumentException>(() => new JsonService().ToObject<Record>("{\"Count\": \"many\"}"));

        Assert.StartsWith("Invalid JSON, error: Could not convert string to integer: many.", error.Message);
    }

    /// <summary>
    /// The cases are text after a complete object, an object cut off before its brace, and an array
    /// where a record is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"Count\": 1} trailing", "Additional text encountered after finished reading JSON content")]
    [InlineData("{\"Count\": 1", "Unexpected end when deserializing object")]
    [InlineData("[1]", "Cannot deserialize the current JSON array")]
    public void ToObjectTurnsReportedProblemsIntoOneArgumentError(string text, string reported) =>
        Assert.StartsWith("Invalid JSON, error: " + reported, Assert.Throws<ArgumentException>(() => new JsonService().ToObject<Record>(text)).Message);

    /// <summary>
    /// Assert.Throws wants the exact type, so the wrapping ArgumentException would not pass here
    /// although ArgumentNullException derives from it.
    /// </summary>
    [Fact]
    public void ToObjectPassesTheSerialisersOwnErrorsThrough() =>
        Assert.Throws<ArgumentNullException>(() => new JsonService().ToObject<Record>(null!));

    private static void EmptyBuilderSlot()
    {
        // Two acquisitions leave the slot empty whatever it held.
        MStringBuilderCache.Acquire();
        MStringBuilderCache.Acquire();
    }

    private sealed class Record
    {
        public string? Name { get; set; }

        public int Count { get; set; }
    }
}
