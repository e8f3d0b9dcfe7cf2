using Lots.Toolkit;

namespace Lots.App;

// Closing the window: the rule for every screen. A screen holding unsaved work asks first, whether to save it,
// discard it or stay; any other screen, and any screen during a move, lets the app close at once.
public sealed partial class AppSceneManager
{
    // Answers the engine's close requests: true closes at once.
    private bool mayClose()
    {
        // During a move the screen being left has already been saved or discarded, and the one being entered
        // holds nothing yet.
        var screen = m_nextScene?.appScene;
        if (screen?.Unsaved is not { HasChanges: true } unsaved) return true;
        var question = screen.closeQuestion ??= makeCloseQuestion(screen, unsaved);
        if (!question.IsShown)
        {
            // A field being edited behind the question would go on taking the keys.
            EventSystem.Of(Engine)?.SetSelected(null);
            question.In();
        }
        return false;
    }

    private CtrlDialogClose makeCloseQuestion(AppScene screen, UnsavedWork unsaved)
    {
        var node = Context.Resources.CreateLayout(CtrlDialogClose.LayoutPath, screen.GetCanvas(AppScene.Layer.System))
            ?? throw new InvalidOperationException($"The layout \"{CtrlDialogClose.LayoutPath}\" is missing.");
        var question = node.GetComponent<CtrlDialogClose>()!;
        var closing = Engine.Closing;
        // The screen's save sounds its own click, and a save it refuses keeps the app open with its warning.
        question.AddListenerButtonSave(() =>
        {
            question.Out();
            unsaved.Save(closing.Confirm);
        });
        question.AddListenerButtonDiscard(() =>
        {
            ClickPlay();
            closing.Confirm();
        });
        question.AddListenerButtonCancel(() =>
        {
            ClickPlay();
            question.Out();
        });
        node.SetActive(false);
        return question;
    }

    private void ClickPlay() => Context.Sound.ClickPlay();
}
