namespace Lots.App.Scenes.Box;

public sealed class BoxMain : LotteryBase
{
    protected override string NameTextId => "Lottery_Effect_03";
}
