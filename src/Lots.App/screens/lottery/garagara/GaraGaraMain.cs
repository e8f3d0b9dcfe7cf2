namespace Lots.App.Scenes.GaraGara;

public sealed class GaraGaraMain : LotteryBase
{
    protected override string NameTextId => "Lottery_Effect_06";
}
