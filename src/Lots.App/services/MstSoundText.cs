namespace Lots.App;

/// <summary>
/// The table of selectable draw ("A") and result ("B") sounds, read by the settings dialog.
/// Ids run from 1 over the whole list, every "A" row before every "B" row.
/// </summary>
public sealed class MstSoundText
{
    public List<Sheet> sheets = new();

    public sealed class Sheet
    {
        public string name = "";
        public List<Param> list = new();
    }

    public sealed class Param
    {
        public int Id;
        public string TargetName = "";
        public string Type = "";
        /// <summary>The clip name, as stored in a presentation's se1 / se2.</summary>
        public string FileName = "";
        public string Copyright = "";
        public string Japanese = "";
        public string English = "";
        public string Chinese = "";
        public string Spanish = "";
        public string Korean = "";
    }
}
