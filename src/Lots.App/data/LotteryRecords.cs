using System.Text.Json.Serialization;

namespace Lots.App;

// The template records. They are written to and read from JSON documents by JsonCreate, and travel
// between screens as navigation arguments. Texts and lists start empty rather than absent, and a
// document that holds null for one of them reads as empty too, so no caller ever meets a null.

/// <summary>One item of a template.</summary>
public class ItemDetail : IJsonOnDeserialized
{
    /// <summary>The item's label.</summary>
    public string textItem = "";

    /// <summary>The item's colour, "#" and six upper-case hexadecimal digits.</summary>
    public string colorCode = "";

    /// <summary>The item's quantity: its weight in a draw and its number of units in a series.</summary>
    public int ratio;

    void IJsonOnDeserialized.OnDeserialized()
    {
        textItem ??= "";
        colorCode ??= "";
    }
}

/// <summary>One template: a title and its items in the user's order.</summary>
public class LotteryClass : IJsonOnDeserialized
{
    public string Title = "";
    public List<ItemDetail> ItemDetails = new();

    void IJsonOnDeserialized.OnDeserialized()
    {
        Title ??= "";
        ItemDetails = RecordLists.WithoutNulls(ItemDetails);
    }
}

/// <summary>All templates of the user, in list order.</summary>
public class TemplateClass : IJsonOnDeserialized
{
    public List<LotteryClass> LotteryClass = new();

    void IJsonOnDeserialized.OnDeserialized() => LotteryClass = RecordLists.WithoutNulls(LotteryClass);
}

/// <summary>Navigation argument of the editor: every template, and the position of the one being edited.</summary>
public class TemplateEdit : IJsonOnDeserialized
{
    public TemplateClass TemplateClass = new();
    public int Index;

    void IJsonOnDeserialized.OnDeserialized() => TemplateClass ??= new TemplateClass();
}
