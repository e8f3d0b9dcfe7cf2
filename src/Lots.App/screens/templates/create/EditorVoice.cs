namespace Lots.App.Scenes.TemplateCreate;

/// <summary>The texts of the current language and the click sound, as every part of the editor takes them from its app.</summary>
public sealed class EditorVoice(AppContext context)
{
    public string Text(string id) => context.Texts.GetTextByTargetName(id);

    public void ClickPlay() => context.Sound.ClickPlay();
}
