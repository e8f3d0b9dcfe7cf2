namespace Lots.App;

/// <summary>
/// The screens of the app and the names of navigation arguments. The scene table itself is the
/// other half of this partial class.
/// </summary>
public static partial class AppSceneType
{
    /// <summary>A screen; its name is also its toolkit scene's name and the suffix of its screen class.</summary>
    public enum SceneType
    {
        None = 0,
        Boot = 1,
        Common = 2,
        Title = 3,
        TitleLogo = 4,
        Home = 5,
        Roulette = 6,
        TemplateCreate = 7,
        TemplateList = 8,
        Ranking = 9,
        Box = 10,
        Ojisan = 11,
        News = 12,
        GaraGara = 13,
        Gatya = 14,
        Menu = 15,
        DrawLog = 16,
    }

    /// <summary>Keys of the argument dictionary handed to a screen by a move.</summary>
    public static class SceneArgsName
    {
        public static class Lottery
        {
            /// <summary>The chosen template, a <see cref="LotteryClass"/>.</summary>
            public const string LotteryData = "lotteryData";

            public const string LotterySpeed = "lotterySpeed";
        }

        public static class Template
        {
            /// <summary>The template being edited, a <see cref="TemplateEdit"/>.</summary>
            public const string TemplateEdit = "templateEdit";

            public const string TemplateData = "templateData";
        }

        public const string SubSceneType = "subSceneType";
    }
}

public static class SceneTypeExtensions
{
    // Indexed by value; a fixed table rather than Enum.ToString so that no name is built per call.
    private static readonly string[] Names =
    {
        "None", "Boot", "Common", "Title", "TitleLogo", "Home", "Roulette", "TemplateCreate",
        "TemplateList", "Ranking", "Box", "Ojisan", "News", "GaraGara", "Gatya", "Menu", "DrawLog",
    };

    /// <summary>The scene name of a screen. Only the defined values have one.</summary>
    public static string ToName(this AppSceneType.SceneType value)
    {
        int index = (int)value;
        if ((uint)index >= (uint)Names.Length)
            throw new ArgumentOutOfRangeException(nameof(value), value, "Not a screen of the app.");
        return Names[index];
    }
}
