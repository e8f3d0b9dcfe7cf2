namespace Lots.App.Scenes.Ranking;

public sealed class RankingMain : LotteryBase
{
    protected override string NameTextId => "Lottery_Effect_02";
}
