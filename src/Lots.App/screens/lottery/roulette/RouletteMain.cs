namespace Lots.App.Scenes.Roulette;

public sealed class RouletteMain : PlaceholderLotteryMain
{
    protected override string NameTextId => "Lottery_Effect_01";
}
