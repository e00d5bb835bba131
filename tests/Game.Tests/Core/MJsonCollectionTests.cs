/*
 * Checks the typed accessors of MJsonCollection, mostly against one small text that mixes numbers,
 * texts, nulls, nodes and arrays. Two tables drive two theories: Reads pairs a call with its
 * result, and Errors pairs a call with its exception type and, where given, its message. Each
 * row's call gets a tree that Node has just parsed, so rows share no state and can run in any
 * order. A separate fact counts how often fallback producers run.
 */
using Vaskel;

namespace Game.Tests.Core;

public class MJsonCollectionTests
{
    /// <summary>
    /// Rows depend on the positions and the order in this text. mixed has six elements, so index 5
    /// is the boolean and index 6 is past the end. The Keys row lists all thirteen keys, so a new
    /// key changes that expectation too. big and neg lie on both sides of zero to tell truncation
    /// from flooring: -2.9 must read as -2, where flooring gives -3.
    /// </summary>
    private const string Fixture = "{n: 7, big: 2.9, neg: -2.9, t: \"5\", nul: null, yes: true, node: {k: 1}, list: [1, 2.5, -3.7], "
        + "texts: [a, null, \"c\"], flags: [true, false], mixed: [1, x, null, {k: 2}, [3], true], kind: Second, kindNum: 2}";

    /// <summary>
    /// The declaration order fixes the numbers 0, 1 and 2 that rows rely on: kindNum: 2 must read
    /// as Third, and the element 1 in [First, 1] as Second.
    /// </summary>
    public enum Kind
    {
        First,
        Second,
        Third,
    }

    /// <summary>
    /// Parses anew on each call, so a row that altered its tree could not affect another. The
    /// relaxed Parse is needed because the text has unquoted keys and values, which ParseStrict
    /// refuses.
    /// </summary>
    private static MJsonCollection Node() => MJsonParser.Parse(Fixture);

    /// <summary>Call, expected result. Results are compared as text so one table holds every type.</summary>
    public static TheoryData<string, Func<MJsonCollection, object?>, object?> Reads => new()
    {
        { "Int truncates", c => c.Int("big"), 2 },
        { "Int truncates toward zero", c => c.Int("neg"), -2 },
        { "Int fallback on a missing key", c => c.Int("missing", 0), 0 },
        { "fallback ignored when present", c => c.Int("n", 99), 7 },
        { "Long", c => c.Long("neg", 5), -2L },
        { "Float rounds", c => c.Float("big"), 2.9f },
        { "Double", c => c.Double("neg"), -2.9 },
        { "Bool", c => c.Bool("yes"), true },
        { "Bool fallback", c => c.Bool("missing", false), false },
        { "Str", c => c.Str("t"), "5" },
        { "Str of null", c => c.Str("nul"), null },
        { "Str of null ignores fallback", c => c.Str("nul", "fb"), null },
        { "Str fallback on a missing key", c => c.Str("missing", "fb"), "fb" },
        { "node by key", c => c["node"]!.Int("k"), 1 },
        { "null node by key", c => c["nul"], null },
        { "node by index", c => c["mixed"]![3]!.Int("k"), 2 },
        { "null node by index", c => c["mixed"]![2], null },
        { "Contains a null", c => c.Contains("nul"), true },
        { "Contains missing", c => c.Contains("missing"), false },
        { "IsNull", c => c.IsNull("nul"), true },
        { "IsNullOrMissing missing", c => c.IsNullOrMissing("missing"), true },
        { "IsNullOrMissing null", c => c.IsNullOrMissing("nul"), true },
        { "IsNullOrMissing value", c => c.IsNullOrMissing("n"), false },
        { "IsNumber on a text", c => c.IsNumber("t"), false },
        { "IsStr", c => c.IsStr("t"), true },
        { "IsBool on null", c => c.IsBool("nul"), false },
        { "IsNumberAt", c => c["mixed"]!.IsNumberAt(0), true },
        { "IsStrAt", c => c["mixed"]!.IsStrAt(1), true },
        { "IsNullAt", c => c["mixed"]!.IsNullAt(2), true },
        { "IsBoolAt", c => c["mixed"]!.IsBoolAt(5), true },
        { "IsArray", c => c["mixed"]!.IsArray && !c.IsArray, true },
        { "ArrayLength", c => c["mixed"]!.ArrayLength, 6 },
        { "IntAt", c => c["list"]!.IntAt(2), -3 },
        { "FloatAt", c => c["list"]!.FloatAt(1), 2.5f },
        { "LongAt", c => c["list"]!.LongAt(1), 2L },
        { "DoubleAt", c => c["list"]!.DoubleAt(2), -3.7 },
        { "StrAt", c => c["texts"]!.StrAt(0), "a" },
        { "BoolAt", c => c["flags"]!.BoolAt(1), false },
        { "ConvertToListShort", c => string.Join(",", c["list"]!.ConvertToListShort()), "1,2,-3" },
        { "ConvertToListInt", c => string.Join(",", c["list"]!.ConvertToListInt()), "1,2,-3" },
        { "ConvertToListLong", c => string.Join(",", c["list"]!.ConvertToListLong()), "1,2,-3" },
        { "ConvertToListFloat", c => string.Join(",", c["list"]!.ConvertToListFloat()), "1,2.5,-3.7" },
        { "ConvertToListDouble", c => string.Join(",", c["list"]!.ConvertToListDouble()), "1,2.5,-3.7" },
        { "ConvertToListString keeps nulls", c => string.Join(",", c["texts"]!.ConvertToListString().Select(s => s ?? "<null>")), "a,<null>,c" },
        { "ConvertToListBool", c => string.Join(",", c["flags"]!.ConvertToListBool()), "True,False" },
        { "ConvertToListFromNumbers", c => string.Join(",", c["list"]!.ConvertToListFromNumbers(d => d * 2)), "2,5,-7.4" },
        { "ConvertToListFromObjects", c => string.Join(",", c["mixed"]!.ConvertToListFromObjects(v => v?.GetType().Name ?? "null")), "Double,String,null,MJsonCollection,MJsonCollection,Boolean" },
        { "ConvertToListObject", c => string.Join(",", MJsonParser.Parse("[{k: 1}, null, {k: 3}]").ConvertToListObject(o => o?.Int("k") ?? -1)), "1,-1,3" },
        { "Keys in document order", c => string.Join(",", c.Keys()), "n,big,neg,t,nul,yes,node,list,texts,flags,mixed,kind,kindNum" },
        { "Enum by name", c => c.Enum<Kind>("kind"), Kind.Second },
        { "Enum by number", c => c.Enum<Kind>("kindNum"), Kind.Third },
        { "Enum fallback", c => c.Enum<Kind>("missing", Kind.First), Kind.First },
        { "EnumNullable of null", c => c.EnumNullable<Kind>("nul"), null },
        { "EnumAt and ConvertToListEnum", c => MJsonParser.Parse("[First, 1]").EnumAt<Kind>(1) + ":" + string.Join(",", MJsonParser.Parse("[First, 1]").ConvertToListEnum<Kind>()), "Second:First,Second" },
        { "IfContains node", c => c.IfContains("node", n => n!.Int("k"), -1), 1 },
        { "IfContains null passes null", c => c.IfContains("nul", n => n is null ? "null" : "node", "fb"), "null" },
        { "IfContains plain value", c => c.IfContains("n", _ => "then", "fb"), "fb" },
        { "IfContains missing", c => c.IfContains("missing", _ => "then", "fb"), "fb" },
        { "IfContains producer", c => c.IfContains("missing", _ => "then", () => "made"), "made" },
        { "IfContainsAndNotNull node", c => c.IfContainsAndNotNull("node", n => n.Int("k"), -1), 1 },
        { "IfContainsAndNotNull null", c => c.IfContainsAndNotNull("nul", _ => "then", "fb"), "fb" },
        { "IfContainsAndNotNull plain value", c => c.IfContainsAndNotNull("t", _ => "then", () => "made"), "made" },
    };

    /// <summary>Call, error type, and the message when the accessor itself names the key.</summary>
    public static TheoryData<string, Func<MJsonCollection, object?>, Type, string?> Errors => new()
    {
        { "Int missing without fallback", c => c.Int("n2"), typeof(KeyNotFoundException), "n2" },
        { "Int of a stored null", c => c.Int("nul", 0), typeof(Vaskel.NullValueException), null },
        { "Int of a text", c => c.Int("t", 0), typeof(InvalidCastException), null },
        { "Float of a boolean", c => c.Float("yes"), typeof(InvalidCastException), null },
        { "Long missing", c => c.Long("x"), typeof(KeyNotFoundException), "x" },
        { "Double missing", c => c.Double("x"), typeof(KeyNotFoundException), "x" },
        { "Bool of a number", c => c.Bool("n", true), typeof(InvalidCastException), null },
        { "Bool missing", c => c.Bool("x"), typeof(KeyNotFoundException), "x" },
        { "Str missing", c => c.Str("x"), typeof(KeyNotFoundException), "x" },
        { "Str of a number", c => c.Str("n", "fb"), typeof(InvalidCastException), null },
        { "Str of a node", c => c.Str("node"), typeof(InvalidCastException), null },
        { "node under a missing key", c => c["x"], typeof(KeyNotFoundException), "x" },
        { "node under a plain value", c => c["n"], typeof(KeyNotFoundException), "n" },
        { "node at a plain element", c => c["mixed"]![0], typeof(InvalidCastException), null },
        { "node past the end", c => c["mixed"]![6], typeof(ArgumentOutOfRangeException), null },
        { "IsNull of a missing key", c => c.IsNull("x"), typeof(KeyNotFoundException), null },
        { "IsNumber of a missing key", c => c.IsNumber("x"), typeof(KeyNotFoundException), null },
        { "IsStrAt past the end", c => c["list"]!.IsStrAt(3), typeof(ArgumentOutOfRangeException), null },
        { "IntAt of a text", c => c["mixed"]!.IntAt(1), typeof(InvalidCastException), null },
        { "IntAt of null", c => c["mixed"]!.IntAt(2), typeof(Vaskel.NullValueException), null },
        { "DoubleAt negative index", c => c["list"]!.DoubleAt(-1), typeof(ArgumentOutOfRangeException), null },
        { "StrAt of a boolean", c => c["mixed"]!.StrAt(5), typeof(InvalidCastException), null },
        { "ConvertToListInt over a text", c => c["mixed"]!.ConvertToListInt(), typeof(InvalidCastException), null },
        { "ConvertToListString over a number", c => c["mixed"]!.ConvertToListString(), typeof(InvalidCastException), null },
        { "ConvertToListBool over null", c => c["mixed"]!.ConvertToListBool(), typeof(InvalidCastException), null },
        { "ConvertToListObject over a number", c => c["list"]!.ConvertToListObject(o => o), typeof(InvalidCastException), null },
        { "Enum of an unknown name", c => c.Enum<Kind>("t"), typeof(InvalidCastException), null },
        { "key access on an array", c => c["list"]!.Int("k"), typeof(InvalidOperationException), null },
        { "index access on an object", c => c.IntAt(0), typeof(InvalidOperationException), null },
    };

    /// <summary>
    /// Runs one accessor per row. A fallback stands in for a missing key only: Str("missing", "fb")
    /// gives "fb", while Str("nul", "fb") gives null because the key is there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reads))]
    public void Reads_(string name, Func<MJsonCollection, object?> read, object? expected)
    {
        _ = name; // labels the row in the test output
        // Both sides are boxed, so the expected value must have the accessor's exact type:
        // Long("neg", 5) is compared with -2L, because a boxed int -2 would not equal a boxed
        // long.
        Assert.Equal(expected, read(Node()));
    }

    /// <summary>
    /// Checks the exact exception type, the message when the row gives one, and that the tree reads
    /// the same afterwards. A fallback does not rescue a wrong type: Int("t", 0) on the text "5"
    /// must throw, not return 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Errors))]
    public void Errors_(string name, Func<MJsonCollection, object?> read, Type errorType, string? message)
    {
        _ = name; // labels the row in the test output
        // Kept in a local because the same instance is rendered before and after the call; a
        // second Node() would be a fresh tree and prove nothing.
        MJsonCollection node = Node();
        string before = JsonTreeText.Of(node);

        // The expected type is a run-time value, so any exception is accepted here and its exact
        // class is compared afterwards. A call that returns normally fails at this point.
        Exception error = Assert.ThrowsAny<Exception>(() => read(node));

        Assert.IsType(errorType, error);
        // Null leaves the wording open. When set, the message is the bare key, such as n2 for
        // Int("n2").
        if (message is not null)
        {
            Assert.Equal(message, error.Message);
        }

        // No accessor changes the node, not even a failing one.
        Assert.Equal(before, JsonTreeText.Of(node));
    }

    /// <summary>
    /// Producers passed as fallbacks must run lazily; the return values are ignored here and only
    /// the calls are counted.
    /// </summary>
    [Fact]
    public void FallbackProducerRunsOnlyWhenNeeded()
    {
        MJsonCollection node = Node();
        int calls = 0;

        // The key holds a node, so the first function answers and the counter stays 0.
        node.IfContains("node", _ => 1, () => ++calls);
        node.IfContainsAndNotNull("node", _ => 1, () => ++calls);
        // nul is present but null, which this method treats like a missing key, so this is the one
        // call that runs its producer.
        node.IfContainsAndNotNull("nul", _ => 1, () => ++calls);

        // A count of 0 would mean the null case skipped its producer; more than 1 would mean a
        // producer ran although a node was there, or ran twice.
        Assert.Equal(1, calls);
    }
}
