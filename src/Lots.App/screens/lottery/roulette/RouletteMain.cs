namespace Lots.App.Scenes.Roulette;

public sealed class RouletteMain : LotteryBase
{
    protected override string NameTextId => "Lottery_Effect_01";
}
