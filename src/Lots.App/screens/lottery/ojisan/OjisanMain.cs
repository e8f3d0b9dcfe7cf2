namespace Lots.App.Scenes.Ojisan;

public sealed class OjisanMain : PlaceholderLotteryMain
{
    protected override string NameTextId => "Lottery_Effect_04";
}
