namespace Lots.App.Scenes.Ranking;

public sealed class RankingMain : PlaceholderLotteryMain
{
    protected override string NameTextId => "Lottery_Effect_02";
}
