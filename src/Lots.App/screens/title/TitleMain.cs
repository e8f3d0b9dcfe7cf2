using Lots.Toolkit;

namespace Lots.App.Scenes.Title;

/// <summary>The hub screen: its three buttons lead to the template editor, the template list and the menu.</summary>
public sealed class TitleMain : Component
{
    /// <summary>The copyright line of the version text.</summary>
    public const string CopyRight = "© 2025 Lots";

    public CtrlButton? ctrlButton;
    public Text? textVersion;

    public void OnAwake()
    {
        ctrlButton!.AddListenerButtonCreateNew(() => Move(AppSceneType.SceneType.TemplateCreate));
        ctrlButton.AddListenerButtonTemplate(() => Move(AppSceneType.SceneType.TemplateList));
        ctrlButton.AddListenerButtonMenu(() => Move(AppSceneType.SceneType.Menu));
        SetButtonTexts();
        textVersion!.Value = GetVersionNameAndCopyRight();
    }

    public void OnStart() { }

    /// <summary>"Ver." and the application version, then the copyright line.</summary>
    public static string GetVersionNameAndCopyRight() => "Ver." + DeviceInfo.ApplicationVersion + " " + CopyRight;

    private void SetButtonTexts()
    {
        var texts = AppTextManager.Instance!;
        ctrlButton!.SetTextButtonCreateNew(texts.GetTextByTargetName("CreateTemplate"));
        ctrlButton.SetTextButtonTemplate(texts.GetTextByTargetName("TemplateList"));
        ctrlButton.SetTextButtonMenu(texts.GetTextByTargetName("Menu"));
    }

    private static void Move(AppSceneType.SceneType target)
    {
        AppSoundManager.Instance!.ClickPlay();
        AppSceneManager.Instance!.Next(target);
    }
}
