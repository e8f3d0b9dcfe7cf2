using Lots.App;

namespace Lots.Bench;

/// <summary>The documents at the app's limits: templates of many items with long texts.</summary>
public static class Limits
{
    public const int Templates = 100;
    public const int Items = 100;

    /// <summary>A template of <paramref name="items"/> items of quantity <paramref name="quantity"/>, palette colours in turn.</summary>
    public static LotteryClass Template(int items, int quantity, string title = "Template")
    {
        var template = new LotteryClass { Title = title };
        for (int i = 0; i < items; i++)
            template.ItemDetails.Add(new ItemDetail { textItem = "Item number " + i, colorCode = AppConst.Color.color[i % 20], ratio = quantity });
        return template;
    }

    /// <summary><paramref name="templates"/> templates of <see cref="Items"/> items each, of quantity <paramref name="quantity"/>.</summary>
    public static TemplateClass Document(int templates = Templates, int quantity = 1)
    {
        var document = new TemplateClass();
        for (int k = 0; k < templates; k++) document.LotteryClass.Add(Template(Items, quantity, "Template " + k));
        return document;
    }
}
