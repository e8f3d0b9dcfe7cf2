using Lots.Toolkit;

namespace Lots.App.Scenes;

/// <summary>The heading of a screen with a back button that leads to one other screen.</summary>
public sealed class CtrlHeader : AppComponent
{
    private readonly BoundView<CtrlHeaderView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlHeaderView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, when the layout is built.</summary>
    public void Bind(CtrlHeaderView view) => m_view.Give(view);

    /// <summary>Sets the heading from its text id and sends the back button to <paramref name="back"/>.</summary>
    public void SetUp(string titleTextId, AppSceneType.SceneType back)
    {
        var texts = Context.Texts;
        View.textTitle.Value = texts.GetTextByTargetName(titleTextId);
        View.textButtonBack.Value = texts.GetTextByTargetName("Back");
        View.buttonBack.OnClick.AddListener(() =>
        {
            Context.Sound.ClickPlay();
            Context.Scenes.Next(back);
        });
    }
}
