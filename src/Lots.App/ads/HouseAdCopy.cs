using Lots.Toolkit;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App;

/// <summary>
/// The words of the house ads, which advertise the app itself, in the app's current language, as the rest of what
/// the user sees (English for a value outside the five). The body is broken into lines by hand, where a reader would pause.
/// The "AD" mark stays the same in every language.
/// </summary>
internal sealed record HouseAdCopy(string Caption, string Tagline, string Body, string Action, string Open)
{
    public const string Mark = "AD";
    public const string Headline = AppIdentity.Name;

    private static readonly HouseAdCopy English = new(
        "House ad",
        "Draw lots seven fun ways",
        "Roulette, lottery box, drum,\ncapsule machine and more:\ndraw lots your way!",
        "Draw now",
        "Open");

    private static readonly HouseAdCopy Japanese = new(
        "自社広告",
        "7つの演出でくじ引き",
        "ルーレット、抽選箱、ガラガラ、\nガチャなど、好きな演出で\nくじ引きしよう！",
        "今すぐ引く",
        "開く");

    private static readonly HouseAdCopy Chinese = new(
        "自家广告",
        "七种有趣的抽签方式",
        "轮盘、抽签箱、摇奖机、扭蛋机，\n用你喜欢的方式来抽签吧！",
        "马上抽签",
        "打开");

    private static readonly HouseAdCopy Spanish = new(
        "Anuncio propio",
        "Sorteos de siete formas divertidas",
        "Ruleta, caja de sorteo, bombo,\nmáquina de cápsulas y más:\n¡sortea a tu manera!",
        "Sortear ya",
        "Abrir");

    private static readonly HouseAdCopy Korean = new(
        "자체 광고",
        "일곱 가지 재미있는 제비뽑기",
        "룰렛, 추첨함, 추첨기,\n캡슐 뽑기까지 원하는 방식으로\n제비를 뽑아 보세요!",
        "지금 뽑기",
        "열기");

    public static HouseAdCopy For(Language language) => language switch
    {
        Language.Japanese => Japanese,
        Language.Chinese => Chinese,
        Language.Spanish => Spanish,
        Language.Korean => Korean,
        _ => English,
    };

    /// <summary>The words in the language the app of <paramref name="engine"/> speaks now (English before it has a text table).</summary>
    public static HouseAdCopy For(Engine engine) =>
        AppContext.Of(engine).Find<AppTextManager>() is { } texts ? For(texts.language) : English;
}
