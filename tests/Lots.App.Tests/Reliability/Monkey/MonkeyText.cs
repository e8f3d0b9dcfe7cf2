using System.Globalization;
using Lots.Toolkit;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>Random text a user could type or paste: any script, emoji, digits and signs, blanks, control characters, now and then a long run.</summary>
internal static class MonkeyText
{
    private static readonly string[] Pools =
    [
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ",
        "0123456789-+.,",
        "あいうえおかきくけこさしすせそ抽選当たり外れ",
        "가나다라마바사아자차카타파하",
        "中文抽签结果红色蓝色",
        "ñáéíóúü¿¡",
        "שלוםمرحبا",
        " \t\n",
        "<>&\"'\\/{}[]%#;",
        "\u0000\u0007\u001b\u200b\u0301",
    ];

    private static readonly string[] Emoji = ["😀", "🎉", "👍🏽", "🇯🇵", "👨‍👩‍👧", "🍣"];

    /// <summary>
    /// Text for a field of the editor: a quantity for a number field, any text otherwise; when
    /// <paramref name="fair"/>, what the editor takes (a quantity in range, a text of at most ten
    /// characters), otherwise also a quantity just outside the range or a long run.
    /// </summary>
    public static string For(InputField field, bool fair, Random random) => field.ContentType == ContentType.Standard
        ? Next(random, fair ? random.Next(1, 11) : Length(random))
        : random.Next(fair ? 1 : 0, AppConst.Limit.MaxRatio + (fair ? 1 : 2)).ToString(CultureInfo.InvariantCulture);

    public static string Next(Random random) => Next(random, Length(random));

    private static int Length(Random random) => random.Next(10) == 0 ? random.Next(20, 300) : random.Next(1, 13);

    private static string Next(Random random, int length)
    {
        var text = new System.Text.StringBuilder(length);
        var pool = Pools[random.Next(Pools.Length)];
        for (int i = 0; i < length; i++)
        {
            if (random.Next(4) == 0) pool = Pools[random.Next(Pools.Length)];
            if (random.Next(15) == 0) text.Append(Emoji[random.Next(Emoji.Length)]);
            else text.Append(pool[random.Next(pool.Length)]);
        }
        return text.ToString();
    }
}
