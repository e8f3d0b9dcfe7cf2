namespace Lots.App;

/// <summary>The text table: one row per text, one column per interface language. Only the first sheet is read.</summary>
public sealed class MstText
{
    public List<Sheet> sheets = new();

    public sealed class Sheet
    {
        public string name = "";
        public List<Param> list = new();
    }

    /// <summary>One row; the columns follow the order of the interface languages.</summary>
    public sealed class Param
    {
        public int Id;
        public string TargetName = "";
        public string Japanese = "";
        public string English = "";
        public string Chinese = "";
        public string Spanish = "";
        public string Korean = "";
    }
}
