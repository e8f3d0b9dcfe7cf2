namespace Lots.App.Scenes.News;

public sealed class NewsMain : PlaceholderLotteryMain
{
    protected override string NameTextId => "Lottery_Effect_05";
}
