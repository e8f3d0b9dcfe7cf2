using System.Globalization;

namespace Lots.Bench;

/// <summary>This process's resident memory as the kernel reports it in /proc/self/status, in MB.</summary>
public static class ResidentMemory
{
    /// <summary>VmRSS, the resident set now, and VmHWM, the highest it has been.</summary>
    public static (double VmRss, double VmHwm) Read()
    {
        double rss = double.NaN, hwm = double.NaN;
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Megabytes(line);
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) hwm = Megabytes(line);
        }
        return (rss, hwm);
    }

    // "VmRSS:	  123456 kB"
    private static double Megabytes(string line) =>
        double.Parse(line.Split(' ', '\t', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
}
