namespace Lots.App;

/// <summary>The app's compiled-in constants, one nested class per concern.</summary>
public static class AppConst
{
    /// <summary>Size limits of templates.</summary>
    public static class Limit
    {
        /// <summary>Most templates the user can keep.</summary>
        public const int MaxTemplate = 100;

        /// <summary>Most items in one template.</summary>
        public const int MaxItem = 100;

        /// <summary>Most characters (UTF-16 code units) of a template title.</summary>
        public const int MaxTitleLen = 30;

        /// <summary>Most characters (UTF-16 code units) of an item text.</summary>
        public const int MaxItemLen = 20;

        /// <summary>Highest quantity of an item.</summary>
        public const int MaxRatio = 10;
    }

    public static class Lottery
    {
        /// <summary>Pace of a presentation; each presentation turns it into its own durations.</summary>
        public enum Speed
        {
            Fast = 0,
            Normal = 1,
            Low = 2,
        }
    }

    public static class Language
    {
        public static class Enum
        {
            /// <summary>
            /// Interface languages. <see cref="Default"/> is never current: stored, it means "follow the
            /// device"; as a lookup argument, "the current language".
            /// </summary>
            public enum Language
            {
                Japanese = 0,
                English = 1,
                Chinese = 2,
                Spanish = 3,
                Korean = 4,
                Default = 99,
            }
        }
    }

    public static class Color
    {
        /// <summary>The colour dialog's palette: swatch position (0 to 19) to colour code.</summary>
        public static readonly IReadOnlyDictionary<int, string> color = new Dictionary<int, string>
        {
            [0] = "#FF9945",
            [1] = "#FEFF2A",
            [2] = "#A8FDA3",
            [3] = "#71FF45",
            [4] = "#45FF85",
            [5] = "#BDFDFB",
            [6] = "#8AF1FF",
            [7] = "#6ECCF5",
            [8] = "#72A1FF",
            [9] = "#C006FF",
            [10] = "#CD3BFF",
            [11] = "#F569E9",
            [12] = "#FF51E4",
            [13] = "#FF4C71",
            [14] = "#FF332F",
            [15] = "#EC4A01",
            [16] = "#FFD040",
            [17] = "#FDFF5D",
            [18] = "#FFFFA5",
            [19] = "#AAB9FF",
        };
    }
}
