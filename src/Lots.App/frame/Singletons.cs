namespace Lots.App;

/// <summary>
/// Remembers how to clear every registration made, so that one process can boot the app again
/// from nothing (tests boot it many times; the app itself never clears a registration).
/// </summary>
public static class Singletons
{
    private static readonly List<Action> Resets = new();

    internal static void OnRegistered(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    /// <summary>Clears every registration made so far.</summary>
    public static void ResetAll()
    {
        Action[] all;
        lock (Resets)
        {
            all = Resets.ToArray();
            Resets.Clear();
        }
        foreach (var reset in all) reset();
    }
}
