using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Base of the presentation controllers of the hermit and the newscast, whose presenter speaks each draw:
/// a card with the template's title and the winner, a start position put back before a draw, and the
/// result dialog the presenter opens when it names the winner.
/// </summary>
public abstract class SpokenDirectingBase : DirectingBase
{
    /// <summary>Puts the presentation back at its start position, ready for the next draw.</summary>
    public abstract void Init();

    public abstract void SetResultDialog(CtrlDialogResult dialog);

    public abstract void SetTextTitle(string text);

    /// <summary>Before the first draw: the template's title shows, so the user can tell which template is loaded.</summary>
    public virtual void ShowIdle(string title) => SetTextTitle(title);

    public abstract void SetTextItem(string text);

    public abstract void SetColorCard(Color color);

    /// <summary>Runs the presentation; <paramref name="action"/> runs when the start button may be offered again.</summary>
    public abstract void Play(Action action);
}
