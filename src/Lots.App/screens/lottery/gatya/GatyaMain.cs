namespace Lots.App.Scenes.Gatya;

public sealed class GatyaMain : LotteryBase
{
    protected override string NameTextId => "Lottery_Effect_07";
}
