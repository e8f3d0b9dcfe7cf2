namespace Lots.App;

// Records of documents that no screen stores or passes; kept so that every document shape of the
// data model has its record.

/// <summary>A single template as a document of its own.</summary>
public class LotteryData
{
    public LotteryClass LotteryClass = new();
}

public class LotterySpeed
{
    public AppConst.Lottery.Speed Speed;
}

public class LanguageData
{
    public AppConst.Language.Enum.Language Language;
}

/// <summary>An item whose colour is a colour value rather than a colour code.</summary>
public class ItemDetail2
{
    public Lots.Toolkit.Color color;
    public string textItem = "";
    public float ratio;
}

public class LotteryDataClass
{
}
