using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Where the window stood when the app last closed, for the next start: its place and size as a normal window (in
/// screen pixels) under the keys Window_X, Window_Y, Window_Width and Window_Height, and Window_State (0 normal,
/// 1 maximised, 2 full screen), all integers. None is stored until the window first closes.
/// </summary>
public sealed class AppSaveWindow : AppSave
{
    public const string X = "X";
    public const string Y = "Y";
    public const string Width = "Width";
    public const string Height = "Height";
    public const string State = "State";

    public override string GroupKey => "Window";

    /// <summary>The stored placement, or none when nothing (or not all of it) is stored.</summary>
    public WindowPlacement? Read()
    {
        foreach (var key in new[] { X, Y, Width, Height, State })
            if (!PreferenceStore.HasKey(getKey(key))) return null;
        int state = Get(State, 0);
        return new WindowPlacement(Get(X, 0), Get(Y, 0), Get(Width, 0), Get(Height, 0), state == 1, state == 2);
    }

    /// <summary>Stores the placement whole, in one write.</summary>
    public StoreWriteResult Store(WindowPlacement placement) => PreferenceStore.Batch(() =>
    {
        int state = placement.Fullscreen ? 2 : placement.Maximized ? 1 : 0;
        foreach (var (key, value) in new[] { (X, placement.X), (Y, placement.Y), (Width, placement.Width), (Height, placement.Height), (State, state) })
            if (Set(key, value) is var result and not StoreWriteResult.Saved) return result;
        return StoreWriteResult.Saved;
    });

    public override void DeleteAll()
    {
        foreach (var key in new[] { X, Y, Width, Height, State }) Delete(key);
    }
}
