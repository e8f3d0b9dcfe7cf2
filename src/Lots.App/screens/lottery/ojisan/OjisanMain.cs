namespace Lots.App.Scenes.Ojisan;

public sealed class OjisanMain : LotteryBase
{
    protected override string NameTextId => "Lottery_Effect_04";
}
