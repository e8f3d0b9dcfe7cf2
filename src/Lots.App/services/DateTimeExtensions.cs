namespace Lots.App;

public static class DateTimeExtensions
{
    // Indexed by DayOfWeek, which starts at Sunday.
    private static readonly string[] Weekdays = { "日", "月", "火", "水", "木", "金", "土" };

    /// <summary>The one-character Japanese name of the date's weekday.</summary>
    public static string ToWeek(this DateTime self) => Weekdays[(int)self.DayOfWeek];
}
