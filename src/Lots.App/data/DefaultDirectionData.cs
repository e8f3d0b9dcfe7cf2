namespace Lots.App;

/// <summary>The presentation settings written on first run and by the data reset.</summary>
public static class DefaultDirectionData
{
    /// <summary>A fresh record with the seven default rows, in their stored order.</summary>
    public static DirectionData Create() => new()
    {
        DirectionSetting = new[]
        {
            Row(AppSceneType.SceneType.Roulette, "tympani-roll1", "roll-finish1"),
            Row(AppSceneType.SceneType.Ranking, "drum-roll1", "VSQ_JINGLE_001"),
            Row(AppSceneType.SceneType.Box, "heart1", "people-performance-cheer1"),
            Row(AppSceneType.SceneType.Ojisan, "MonoVoice_A_Popopoi", "MonoVoice_B_Tirin"),
            Row(AppSceneType.SceneType.News, "NewsOP_02", "VSQ_JINGLE_002"),
            Row(AppSceneType.SceneType.GaraGara, "garagara", "hyoushigi1"),
            Row(AppSceneType.SceneType.Gatya, "gatyagatya", "trumpet1"),
        },
    };

    private static DirectionSetting Row(AppSceneType.SceneType sceneType, string se1, string se2) =>
        new() { SceneType = sceneType, Speed = AppConst.Lottery.Speed.Normal, se1 = se1, se2 = se2 };
}
