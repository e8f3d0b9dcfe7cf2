using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>The tint of an input field whose text the save check refused, and its normal tint.</summary>
internal static class ErrorTint
{
    public static readonly Color Error = new Color32(255, 130, 130, 255);
    public static readonly Color Normal = new Color32(255, 255, 255, 255);

    /// <summary>Tints the field's image: red when <paramref name="errFlg"/>, white otherwise.</summary>
    public static void Apply(InputField field, bool errFlg) => field.GetComponent<Image>()!.Color = errFlg ? Error : Normal;

    /// <summary>From now on the tint clears the moment the field's text is valid again.</summary>
    public static void ClearsWhenValid(InputField field, Func<string, bool> isValid) =>
        field.OnValueChanged.AddListener(text =>
        {
            if (isValid(text)) Apply(field, false);
        });
}
