using Lots.Toolkit;

namespace Lots.App;

/// <summary>The start button's words and sign: "Start" with the play sign, or "Reset" with a turning arrow once a run is over.</summary>
internal static class StartFace
{
    public static void Show(Text label, Image sign, bool reset, AppTextManager texts)
    {
        label.Value = texts.GetTextByTargetName(reset ? "Reset" : "Start");
        sign.Sprite = LookPictures.Load(LookPictures.Icon(reset ? IconName.Retry : IconName.Play));
    }
}
