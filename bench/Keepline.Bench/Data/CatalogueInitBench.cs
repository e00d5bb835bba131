using BenchmarkDotNet.Attributes;
using Data;
using Engine.Scenes;
using Keepline.Bench.Core;

namespace Keepline.Bench.Data;

/// <summary>
/// The catalogue's whole start-up step over the shipped set: parse every text and build every record.
/// The texts are read from disk once; each run hands them to a fresh catalogue, as start-up does.
/// </summary>
[MemoryDiagnoser]
public class CatalogueInitBench
{
    private List<(string Field, TextAsset[] Texts)> _fields = new();

    [GlobalSetup]
    public void Setup()
    {
        _fields = ShippedTexts.All()
            .GroupBy(t => t.Field)
            .Select(g => (g.Key, g.Select(t => new TextAsset(t.File, t.Text)).ToArray()))
            .ToList();
        Console.WriteLine($"// catalogue bench: {_fields.Sum(f => f.Texts.Length)} texts in {_fields.Count} fields");
    }

    [Benchmark]
    public int Init()
    {
        var dataSetting = new DataSetting();
        foreach ((string field, TextAsset[] texts) in _fields)
        {
            dataSetting.SetTexts(field, texts);
        }

        dataSetting.Init();
        return dataSetting.Stages.Count + dataSetting.Enemies.Count;
    }
}
