/*
 * Pins down the relaxed reader Parse and the stricter ParseStrict with exact trees and exact error
 * messages. Three tables feed three theories: Trees holds the expected rendering, Failures the
 * ArgumentException message, and OtherFailures the type and message of other errors. Each row's
 * mode goes to Parsers, which returns the matching entry points, and the theory loops over them,
 * so a string and a stream with the same text must behave alike. Separate facts cover object
 * identity, the scope of local ids and the state of the stream after reading.
 */
using Vaskel;

namespace Game.Tests.Core;

/// <summary>
/// Where the readers disagree, the same text has a row per mode, sometimes in different tables:
/// [1,] is the tree [1] when relaxed and a comma error when strict.
/// </summary>
public class MJsonParserTests
{
    /// <summary>
    /// Selects the readers a row runs through. Both runs all four entry points and so also states
    /// that the two readers agree on that text, down to the message.
    /// </summary>
    public enum Mode
    {
        Relaxed,
        Strict,
        Both,
    }

    /// <summary>
    /// Exactly the longest excerpt that an error message quotes whole. With one more character, as
    /// in Long400 + "y", the message keeps these 400 and puts "..." in place of the rest.
    /// </summary>
    private static readonly string Long400 = new('x', 400);

    /// <summary>Input, mode and the expected tree. Every case also runs through the stream entry point.</summary>
    public static TheoryData<string, Mode, string> Trees => new()
    {
        { "{}", Mode.Both, "{}" },
        { "[]", Mode.Both, "[]" },
        { " \t\r\n{} // trailing line comment", Mode.Both, "{}" },
        { "{} /* trailing block comment */ ", Mode.Both, "{}" },
        { "/* a **/ [1 /**/ 2 // c\r 3 // d\r\n 4 // e\n 5]", Mode.Both, "[1,2,3,4,5]" },
        { "[1 2 3]", Mode.Both, "[1,2,3]" },
        { "[1,]", Mode.Relaxed, "[1]" },
        { "{a: 1,}", Mode.Relaxed, "{a:1}" },
        { "[0.5, -2, .5, 3.]", Mode.Both, "[0.5,-2,0.5,3]" },

        // Digit-by-digit arithmetic: 0.3 is 0.1 x 3, not the nearest double to 0.3.
        { "[0.3, 12.25]", Mode.Both, "[0.30000000000000004,12.25]" },
        { "[1-2, 1.2.3, -, ., --5]", Mode.Both, "[-12,1.5,-0,0,-5]" },
        { "[1e3]", Mode.Relaxed, "[\"1e3\"]" },
        { "[12abc, 1.50x, 7/8]", Mode.Relaxed, "[\"12abc\",\"1.5x\",\"7/8\"]" },
        { "{a: hello}", Mode.Relaxed, "{a:\"hello\"}" },
        { "{a: true, b: false, c: null}", Mode.Relaxed, "{a:true,b:false,c:null}" },
        { "{a: True, b: nullx, c: FALSE, d: +1, e: 'q'}", Mode.Relaxed, "{a:\"True\",b:\"nullx\",c:\"FALSE\",d:\"+1\",e:\"'q'\"}" },
        { "{\"a\": [true, false, null]}", Mode.Strict, "{a:[true,false,null]}" },

        // Unquoted texts keep quotes, brackets and comment marks as text.
        { "[a\"b{c, x//y, p/*q*/]", Mode.Relaxed, "[\"a\\\"b{c\",\"x//y\",\"p/*q*/\"]" },
        { "{1a: 2, $x: y, \"quoted key\": 3}", Mode.Relaxed, "{1a:2,$x:\"y\",quoted key:3}" },
        { "[\"a\\\"b\\\\c\\nd\\re\\tf\\/g\\u0041\"]", Mode.Both, "[\"a\\\"b\\\\c\\nd\\re\\tfg0041\"]" },
        { "[\"line\nbreak\", \"\"]", Mode.Both, "[\"line\\nbreak\",\"\"]" },
        { "{\"a\":{\"b\":[[],{}]}}", Mode.Both, "{a:{b:[[],{}]}}" },

        // Inheritance: the heir keeps the base's order, overrides y and appends z; "$" keys are never members.
        { "[{\"$local_id\": 1, \"x\": 1, \"y\": 2}, {\"$extend_from_local_id\": 1, \"y\": 3, \"z\": 4}]", Mode.Both, "[{x:1,y:2},{x:1,y:3,z:4}]" },
        { "[{$local_id: 1, a: 1}, {$local_id: 2, $extend_from_local_id: 1, b: 2}, {$extend_from_local_id: 2, c: 3}]", Mode.Relaxed, "[{a:1},{a:1,b:2},{a:1,b:2,c:3}]" },
        { "[{$local_id: 1.9, a: 1}, {$extend_from_local_id: 1, b: 2}]", Mode.Relaxed, "[{a:1},{a:1,b:2}]" },
        { "{$extend_from_local_id: 5, inner: {$local_id: 5, k: 1}}", Mode.Relaxed, "{k:1,inner:{k:1}}" },
    };

    /// <summary>Input, mode and the exact message of the argument error.</summary>
    public static TheoryData<string, Mode, string> Failures => new()
    {
        { "", Mode.Both, "Unexpected EOF" },
        { "  // only a comment", Mode.Both, "Unexpected EOF" },
        { "x", Mode.Both, "Unexpected 'x'" },
        { "1", Mode.Both, "Unexpected '1'" },
        { "{} x", Mode.Both, "Unexpected 'x', expect EOF" },
        { "[]]", Mode.Both, "Unexpected ']', expect EOF" },
        { "{} " + Long400, Mode.Both, "Unexpected '" + Long400 + "', expect EOF" },
        { "{} " + Long400 + "y", Mode.Both, "Unexpected '" + Long400 + "...', expect EOF" },

        { "[1 ", Mode.Both, "Unexpected EOF" },
        { "{\"a\": 1 ", Mode.Both, "Unexpected EOF" },
        { "[4", Mode.Relaxed, "Unexpected EOF" },
        { "{\"a", Mode.Both, "Unexpected EOF" },
        { "[\"a\\", Mode.Both, "Unexpected EOF" },
        { "[1 /* open", Mode.Both, "Unexpected EOF" },
        { "[/*/]", Mode.Both, "Unexpected EOF" },
        { "[abc", Mode.Relaxed, "Unexpected EOF" },
        { "{a", Mode.Relaxed, "Unexpected EOF" },
        { "{a: ", Mode.Relaxed, "Unexpected EOF" },
        { "[tru", Mode.Strict, "Unexpected EOF" },

        { "[1,,2]", Mode.Both, "Strict JSON requires correct commas" },
        { "[,1]", Mode.Both, "Strict JSON requires correct commas" },
        { "{,}", Mode.Both, "Strict JSON requires correct commas" },
        { "[1,]", Mode.Strict, "Strict JSON requires correct commas" },
        { "{\"a\": 1,}", Mode.Strict, "Strict JSON requires correct commas" },

        { "[1 /x]", Mode.Both, "Unexpected 'x]', expect comment" },
        { "{[", Mode.Both, "Unexpected '[', expect valid key name" },
        { "{:1}", Mode.Both, "Unexpected ':1}', expect valid key name" },
        { "{a: 1}", Mode.Strict, "Unexpected 'a: 1}', expect valid key name" },
        { "{\"a\" 1}", Mode.Both, "Unexpected '1}', expect ':'" },
        { "{\"a\"", Mode.Both, "Unexpected '', expect ':'" },
        { "{a: 1, b: hello world}", Mode.Relaxed, "Unexpected '}', expect ':'" },

        { "[}]", Mode.Both, "Unexpected '}]'" },
        { "{\"a\": ]}", Mode.Both, "Unexpected ']}'" },
        { "{\"a\": :}", Mode.Both, "Unexpected ':}'" },
        { "[\"a\" 'b']", Mode.Strict, "Unexpected ''b']'" },
        { "[+1]", Mode.Strict, "Unexpected '+1]'" },
        { "{\"a\": ", Mode.Strict, "Unexpected ''" },

        { "[1e3]", Mode.Strict, "Unexpected 'e3]', expect valid separator after number 1" },
        { "[1.5\"x\"]", Mode.Both, "Unexpected '\"x\"]', expect valid separator after number 1.5" },
        { "{\"a\": 2:", Mode.Both, "Unexpected ':', expect valid separator after number 2" },
        { "[3[]]", Mode.Both, "Unexpected '[]]', expect valid separator after number 3" },
        { "[-{}]", Mode.Both, "Unexpected '{}]', expect valid separator after number -0" },
        { "[4", Mode.Strict, "Unexpected '', expect valid separator after number 4" },
        { "{a: b:c}", Mode.Relaxed, "Unexpected ':c}', expect valid separator after minimal string 'b'" },
        { "[12ab:]", Mode.Relaxed, "Unexpected ':]', expect valid separator after minimal string '12ab'" },

        { "{\"a\": True}", Mode.Strict, "Unexpected 'True', should be 'true'" },
        { "[Fals]", Mode.Strict, "Unexpected 'Fals]', should be 'false'" },
        { "[nulL]", Mode.Strict, "Unexpected 'nulL', should be 'null'" },
        { "[truex]", Mode.Strict, "Unexpected 'x]', expect valid separator after true" },
        { "[null", Mode.Strict, "Unexpected '', expect valid separator after null" },

        { "{\"a\": 1, \"a\": 2}", Mode.Both, "An item with the same key has already been added. Key: a (Parameter 'key')" },
        { "{$local_id: 1, $local_id: 2}", Mode.Relaxed, "Value does not fall within the expected range." },
        { "{$extend_from_local_id: 1, $extend_from_local_id: 1}", Mode.Relaxed, "Value does not fall within the expected range." },
        { "{\"$extend_from_local_id\": 1}", Mode.Both, "Value does not fall within the expected range." },
        { "[{\"$local_id\": 1}, {\"$local_id\": 1}]", Mode.Both, "An item with the same key has already been added. Key: 1" },
    };

    /// <summary>
    /// The failures that are not the reader's own argument errors: an unregistered base id is the
    /// registry's key-not-found, and a local id that is not a number fails as a number getter would.
    /// </summary>
    public static TheoryData<string, Mode, Type, string> OtherFailures => new()
    {
        { "[{\"$local_id\": 1}, {\"$extend_from_local_id\": 2}]", Mode.Both, typeof(KeyNotFoundException), "The given key '2' was not present in the dictionary." },
        { "{$local_id: one}", Mode.Relaxed, typeof(InvalidCastException), "The value of '$local_id' is not a number." },
        { "{\"$local_id\": \"1\"}", Mode.Both, typeof(InvalidCastException), "The value of '$local_id' is not a number." },
        { "{\"$extend_from_local_id\": [1]}", Mode.Both, typeof(InvalidCastException), "The value of '$extend_from_local_id' is not a number." },
        { "{$local_id: null}", Mode.Relaxed, typeof(Vaskel.NullValueException), "The value of '$local_id' is null." },
        { "{\"$extend_from_local_id\": null}", Mode.Strict, typeof(Vaskel.NullValueException), "The value of '$extend_from_local_id' is null." },
    };

    /// <summary>
    /// Compares rendered trees. The rendering keeps numbers and texts apart, so [1e3] must give the
    /// quoted "1e3" when relaxed, while [1-2] gives the bare number -12.
    /// </summary>
    [Theory]
    [MemberData(nameof(Trees))]
    public void ReadsTree(string input, Mode mode, string expected)
    {
        foreach (Func<string, MJsonCollection> parse in Parsers(mode))
        {
            Assert.Equal(expected, JsonTreeText.Of(parse(input)));
        }
    }

    /// <summary>
    /// Requires the same message from each selected reader. An unclosed [4 needs two rows: it is a
    /// plain "Unexpected EOF" when relaxed, but a missing separator after number 4 when strict.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void FailsWithExactMessage(string input, Mode mode, string message)
    {
        foreach (Func<string, MJsonCollection> parse in Parsers(mode))
        {
            // Throws accepts only ArgumentException itself, so a derived type such as
            // ArgumentOutOfRangeException fails the row.
            ArgumentException error = Assert.Throws<ArgumentException>(() => parse(input));
            // The whole message counts, including the "(Parameter 'key')" suffix in the
            // duplicate-key row.
            Assert.Equal(message, error.Message);
        }
    }

    /// <summary>
    /// Covers errors outside ArgumentException, so the type travels with the row. With id 1
    /// registered, extending from 2 is a KeyNotFoundException that names '2'. With no id registered
    /// at all, extending is an ArgumentException and belongs in Failures.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherFailures))]
    public void FailsWithTheRegistrysOrTheGettersError(string input, Mode mode, Type errorType, string message)
    {
        foreach (Func<string, MJsonCollection> parse in Parsers(mode))
        {
            Exception error = Assert.ThrowsAny<Exception>(() => parse(input));
            Assert.IsType(errorType, error);
            Assert.Equal(message, error.Message);
        }
    }

    /// <summary>
    /// Asserts reference identity, which a rendered tree cannot reveal. A base and its heir hold
    /// the same nested object, so changing it through one would show in the other.
    /// </summary>
    [Fact]
    public void HeirSharesTheBaseNodesNestedValuesAndEveryNodeSharesTheBooleans()
    {
        // The heir has no members of its own, so its n can only come from the node with id 1.
        MJsonCollection root = MJsonParser.Parse("[{$local_id: 1, n: {k: 1}}, {$extend_from_local_id: 1}]");

        Assert.Same(root[0]!["n"], root[1]!["n"]);
        // The identity function hands back the stored object. A boolean boxed anew during parsing
        // would be equal to TrueObj but not the same object, and would fail here.
        Assert.Same(MJsonCollection.TrueObj, MJsonParser.Parse("[true]").ConvertToListFromObjects(v => v)[0]);
        Assert.Same(MJsonCollection.FalseObj, MJsonParser.ParseStrict("[false]").ConvertToListFromObjects(v => v)[0]);
    }

    /// <summary>
    /// Ids registered by one call must be gone in the next. If id 1 survived the first document,
    /// the second would find its base and parse without an error.
    /// </summary>
    [Fact]
    public void LocalIdsAreScopedToOneDocument()
    {
        MJsonParser.Parse("[{$local_id: 1}]");

        // The type is ArgumentException, not KeyNotFoundException, because this document registers
        // no id of its own.
        Assert.Throws<ArgumentException>(() => MJsonParser.Parse("[{$extend_from_local_id: 1}]"));
    }

    [Fact]
    public void StreamIsLeftOpen()
    {
        using var reader = new StringReader("{a: 1}");

        MJsonParser.Parse(reader);

        // Peek throws ObjectDisposedException on a closed StringReader, so -1 shows both that the
        // reader is still open and that the text was read to its end.
        Assert.Equal(-1, reader.Peek());
    }

    /// <summary>
    /// Maps a mode to functions that take a string, so the theories need not know which overload
    /// runs. The stream variants build a new StringReader per call, so no read position carries
    /// over.
    /// </summary>
    private static IEnumerable<Func<string, MJsonCollection>> Parsers(Mode mode)
    {
        // Each condition excludes the opposite mode instead of naming its own, so Both passes the
        // two of them and yields four functions, while Relaxed and Strict yield two each.
        if (mode != Mode.Strict)
        {
            yield return MJsonParser.Parse;
            yield return s => MJsonParser.Parse(new StringReader(s));
        }

        if (mode != Mode.Relaxed)
        {
            yield return MJsonParser.ParseStrict;
            yield return s => MJsonParser.ParseStrict(new StringReader(s));
        }
    }
}
