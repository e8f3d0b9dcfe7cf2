namespace Lots.App.Scenes.TemplateCreate;

/// <summary>The texts of the current language and the click sound, as every part of the editor takes them.</summary>
internal static class EditorVoice
{
    public static string Text(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    public static void ClickPlay() => AppSoundManager.Instance!.ClickPlay();
}
