using Lots.Toolkit;

namespace Lots.App.Scenes;

/// <summary>The heading of a screen with a back button that leads to one other screen.</summary>
public sealed class CtrlHeader : Component
{
    public Text? textTitle;
    public Button? buttonBack;
    public Text? textButtonBack;

    /// <summary>Sets the heading from its text id and sends the back button to <paramref name="back"/>.</summary>
    public void SetUp(string titleTextId, AppSceneType.SceneType back)
    {
        var texts = AppTextManager.Instance!;
        textTitle!.Value = texts.GetTextByTargetName(titleTextId);
        textButtonBack!.Value = texts.GetTextByTargetName("Back");
        buttonBack!.OnClick.AddListener(() =>
        {
            AppSoundManager.Instance!.ClickPlay();
            AppSceneManager.Instance!.Next(back);
        });
    }
}
