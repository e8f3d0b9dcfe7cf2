using Lots.App.Scenes.Ranking;
using Lots.App.Tests.LotteryScreen;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Ranking;

/// <summary>Entering the ranking with a template, and watching its rows frame by frame.</summary>
internal static class RankingScreen
{
    /// <summary>A template of <paramref name="count"/> items "I0", "I1", ... with quantities 1, 2, 3, 1, 2, 3, ...</summary>
    public static LotteryClass Template(int count)
    {
        var template = new LotteryClass { Title = "Podium" };
        for (int i = 0; i < count; i++)
            template.ItemDetails.Add(new ItemDetail { textItem = "I" + i, colorCode = AppConst.Color.color[i % 20], ratio = i % 3 + 1 });
        return template;
    }

    /// <summary>Enters the ranking at the stored speed <paramref name="speed"/> with the ads switch as given.</summary>
    public static RankingMain EnterRanking(this AppHarness app, LotteryClass template, Speed speed = Speed.Normal, int ads = 0)
    {
        app.Ads(ads);
        var setting = DrawScreen.StoredFor(SceneType.Ranking);
        setting.Speed = speed;
        DrawScreen.Store(setting);
        return (RankingMain)app.Enter(SceneType.Ranking, template);
    }

    public static bool Revealed(RankingItem row) => row.View.textContent.Color == CtrlRanking.RevealColor;
}

/// <summary>When each row began to flicker and when it was revealed, in app seconds, seen after every frame.</summary>
internal sealed class RowWatch
{
    public readonly double?[] FlickerStart;
    public readonly double?[] Revealed;
    public readonly List<int> RevealOrder = new();

    public RowWatch(AppHarness app, IReadOnlyList<RankingItem> rows)
    {
        FlickerStart = new double?[rows.Count];
        Revealed = new double?[rows.Count];
        app.Host.AfterFrame += engine =>
        {
            for (int i = 0; i < rows.Count; i++)
            {
                if (Revealed[i] is not null) continue;
                if (RankingScreen.Revealed(rows[i]))
                {
                    Revealed[i] = engine.Clock.Time;
                    RevealOrder.Add(i);
                }
                else if (FlickerStart[i] is null && rows[i].View.textContent.Value.Length > 0) FlickerStart[i] = engine.Clock.Time;
            }
        };
    }
}
