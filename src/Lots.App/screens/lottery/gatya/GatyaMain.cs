namespace Lots.App.Scenes.Gatya;

public sealed class GatyaMain : PlaceholderLotteryMain
{
    protected override string NameTextId => "Lottery_Effect_07";
}
