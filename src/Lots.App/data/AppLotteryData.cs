/*
 * Keeps one string preference under the full key "LotteryData_lotteryData"; after DeleteAll,
 * Template reads as "TEMPLATE1" until it is set again.
 */
namespace Lots.App;

/// <summary>A stored template name.</summary>
public class AppLotteryData : AppSave
{
    public const string USER_NAME = "lotteryData";
    public const string DEFAULT_NAME = "TEMPLATE1";

    public override string GroupKey => "LotteryData";

    public string Template
    {
        get => Get(USER_NAME, DEFAULT_NAME);
        set => Set(USER_NAME, value);
    }

    public override void DeleteAll() => Delete(USER_NAME);
}
