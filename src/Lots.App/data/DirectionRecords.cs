using System.Text.Json.Serialization;

namespace Lots.App;

/// <summary>The settings of every presentation; entries are found by their scene type, not by position.</summary>
public class DirectionData : IJsonOnDeserialized
{
    public DirectionSetting[] DirectionSetting = Array.Empty<DirectionSetting>();

    void IJsonOnDeserialized.OnDeserialized() => DirectionSetting = RecordLists.WithoutNulls(DirectionSetting);
}

/// <summary>The settings of one presentation.</summary>
public class DirectionSetting : IJsonOnDeserialized
{
    public AppSceneType.SceneType SceneType;
    public AppConst.Lottery.Speed Speed;

    /// <summary>Clip name of the sound played during the draw.</summary>
    public string se1 = "";

    /// <summary>Clip name of the result sound.</summary>
    public string se2 = "";

    void IJsonOnDeserialized.OnDeserialized()
    {
        se1 ??= "";
        se2 ??= "";
    }
}
