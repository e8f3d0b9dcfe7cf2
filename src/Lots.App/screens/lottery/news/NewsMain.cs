namespace Lots.App.Scenes.News;

public sealed class NewsMain : LotteryBase
{
    protected override string NameTextId => "Lottery_Effect_05";
}
