using BenchmarkDotNet.Attributes;
using Newtonsoft.Json.Linq;
using Vaskel;

namespace Keepline.Bench.Core;

/// <summary>
/// Our configuration reader against Newtonsoft's JToken.Parse over the same content: the relaxed
/// texts for ours, strict-JSON copies of them for both: every text the shipped catalogue lists.
/// </summary>
[MemoryDiagnoser]
public class ConfigReaderBench
{
    private List<string> _relaxed = new();
    private List<string> _strict = new();

    [GlobalSetup]
    public void Setup()
    {
        _relaxed = ShippedTexts.All().Select(t => t.Text).ToList();
        _strict = _relaxed.Select(t => StrictJsonWriter.Write(MJsonParser.Parse(t))).ToList();
        Console.WriteLine($"// reader bench: {_relaxed.Count} texts, {_relaxed.Sum(t => t.Length)} chars relaxed, {_strict.Sum(t => t.Length)} chars strict");
    }

    [Benchmark(Baseline = true)]
    public int JTokenParse()
    {
        int count = 0;
        foreach (string text in _strict)
        {
            count += JToken.Parse(text).Count();
        }

        return count;
    }

    [Benchmark]
    public int MJsonParse()
    {
        int count = 0;
        foreach (string text in _relaxed)
        {
            count += TopCount(MJsonParser.Parse(text));
        }

        return count;
    }

    [Benchmark]
    public int MJsonParseStrictCopies()
    {
        int count = 0;
        foreach (string text in _strict)
        {
            count += TopCount(MJsonParser.ParseStrict(text));
        }

        return count;
    }

    /// <summary>Uses the root so the parse cannot be optimised away.</summary>
    private static int TopCount(MJsonCollection node) => node.IsArray ? node.ArrayLength : node.Keys().Count;
}
