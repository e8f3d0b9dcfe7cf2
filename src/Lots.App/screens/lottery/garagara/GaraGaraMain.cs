namespace Lots.App.Scenes.GaraGara;

public sealed class GaraGaraMain : PlaceholderLotteryMain
{
    protected override string NameTextId => "Lottery_Effect_06";
}
