using System.Globalization;
using Lots.StoreCrash;

// dotnet run -c Release --project tests/Lots.StoreCrash -- [KILLS] [SEED]
//   kills a saving child KILLS times (200 when absent) and checks the store after each kill;
//   exits 0 when the store kept every acknowledged document, 1 otherwise (the data folder is kept then).
// child FOLDER FIRST SEED is the child itself, started by the harness.
if (args is ["child", var childFolder, var first, var childSeed])
    return CrashChild.Run(childFolder, Number(first), Number(childSeed));

int kills = args.Length > 0 ? Number(args[0]) : 200;
int seed = args.Length > 1 ? Number(args[1]) : 1;
var folder = Directory.CreateTempSubdirectory("lots-crash-").FullName;
var report = CrashHarness.Run(kills, seed, folder, Console.Out);
Console.WriteLine(report);
if (report.Faults.Count > 0)
{
    Console.WriteLine($"the store is kept in {folder}");
    return 1;
}
Directory.Delete(folder, recursive: true);
return 0;

static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
