using System.Globalization;
using System.Text;

namespace Lots;

/// <summary>
/// How `prefs` prints a key or a text so that it stays on its line and reads back exactly: a backslash is
/// doubled; tab, line feed and carriage return become \t, \n and \r; every other control character becomes
/// \u and four hexadecimal digits. Everything else is printed as it is.
/// </summary>
internal static class PrefsEscape
{
    public static string Line(string text)
    {
        var line = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            switch (c)
            {
                case '\\': line.Append(@"\\"); break;
                case '\t': line.Append(@"\t"); break;
                case '\n': line.Append(@"\n"); break;
                case '\r': line.Append(@"\r"); break;
                case var _ when char.IsControl(c):
                    line.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
                default: line.Append(c); break;
            }
        }
        return line.ToString();
    }
}
