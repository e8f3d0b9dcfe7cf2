using System.Collections;
using Lots.App.Scenes;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Base of the seven draw screens' main controllers: the template to draw, the System canvas for the
/// dialogs, the start-up routine and the entrance. For now each screen shows its name and leads back
/// to the template list.
/// </summary>
public abstract class LotteryBase : Component, IHeaderHolder
{
    public CtrlHeader? header { get; set; }

    /// <summary>The screen's System canvas, on which its dialogs are made.</summary>
    public Node? CanvasSystem { get; set; }

    /// <summary>The template to draw, taken from the move's "lotteryData".</summary>
    public LotteryClass? LotteryClass { get; set; }

    /// <summary>The text id of the presentation's name.</summary>
    protected abstract string NameTextId { get; }

    /// <summary>Start-up routine; the screen runs it to its end before its frames.</summary>
    public virtual IEnumerator OnAwake()
    {
        header!.SetUp(NameTextId, AppSceneType.SceneType.TemplateList);
        yield break;
    }

    /// <summary>The entrance, called when the screen starts; there is no animation yet, so it ends at once.</summary>
    public virtual void In(Action? action) => action?.Invoke();
}
