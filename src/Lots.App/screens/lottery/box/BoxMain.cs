namespace Lots.App.Scenes.Box;

public sealed class BoxMain : PlaceholderLotteryMain
{
    protected override string NameTextId => "Lottery_Effect_03";
}
