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

        /// <summary>The row's text in <paramref name="language"/>; empty for a value that names no interface language.</summary>
        public string In(AppConst.Language.Enum.Language language) => language switch
        {
            AppConst.Language.Enum.Language.Japanese => Japanese,
            AppConst.Language.Enum.Language.English => English,
            AppConst.Language.Enum.Language.Chinese => Chinese,
            AppConst.Language.Enum.Language.Spanish => Spanish,
            AppConst.Language.Enum.Language.Korean => Korean,
            _ => "",
        };
    }
}
