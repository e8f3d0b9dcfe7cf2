using Lots.Toolkit;

namespace Lots.App;

/// <summary>The stored ads switch: 1 shows ads, 0 turns them off.</summary>
public class AppSaveDebugAds : AppSave
{
    public const string DEBUG_ADS = "Ads";
    public const int DEFAULT_VALUE = 1;

    public override string GroupKey => "DebugAds";

    public int ADS
    {
        get => Get(DEBUG_ADS, DEFAULT_VALUE);
        set => Set(DEBUG_ADS, value);
    }

    /// <summary>Stores the switch, saying how the write ended.</summary>
    public StoreWriteResult Store(int value) => Set(DEBUG_ADS, value);

    public override void DeleteAll() => Delete(DEBUG_ADS);
}
