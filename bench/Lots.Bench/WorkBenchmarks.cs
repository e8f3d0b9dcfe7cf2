using BenchmarkDotNet.Attributes;
using Lots.App;
using Lots.Toolkit;
using AppContext = Lots.App.AppContext;

namespace Lots.Bench;

/// <summary>The work at the app's limits that runs outside the frame loop; the document on the app's SQLite store in a fresh folder.</summary>
[MemoryDiagnoser]
public class WorkBenchmarks
{
    private readonly LotteryClass _thousandEntries = Limits.Template(Limits.Items, 10);
    private readonly TemplateClass _document = Limits.Document();
    private JsonCreate _json = null!;
    private SqlitePreferenceStore _store = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("lots-bench-work-").FullName;
        _store = SqlitePreferenceStore.OpenFolder(_folder);
        _json = new JsonCreate(AppContext.Of(new Engine(new EngineSettings { Store = _store })));
        _json.TemplateDataCreate(_document);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A draw order of 1,000 entries: 100 items of quantity 10.</summary>
    [Benchmark]
    public int[] DrawOrder1000() => LotteryMethodClass.GetRandomBoxInt(_thousandEntries);

    /// <summary>The templates document of 100 templates of 100 items written to the store.</summary>
    [Benchmark]
    public void WriteDocument() => _json.TemplateDataCreate(_document);

    [Benchmark]
    public TemplateClass? ReadDocument() => _json.GetTemplateData();
}
