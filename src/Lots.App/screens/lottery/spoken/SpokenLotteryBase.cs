using System.Collections;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App;

/// <summary>
/// The main controller of a presentation whose presenter speaks each draw (the hermit and the newscast).
/// Each press of the start button is a draw of its own, from the whole template; the start button, on a
/// node of its own, is hidden and the common bar covered while the presenter speaks, and the winner's
/// result dialog opens at the end. A screen supplies its presenter, how it picks the winner and what it shows besides the card.
/// </summary>
public abstract class SpokenLotteryBase : LotteryBase
{
    /// <summary>This presentation's stored settings.</summary>
    public DirectionSetting? directionSetting;

    private readonly SceneType m_sceneType;
    private readonly string m_nameTextId;
    private readonly string m_analyticsValue;

    /// <param name="sceneType">The scene type under which the presentation's settings are stored.</param>
    /// <param name="nameTextId">The text id of the presentation's name, which titles the settings dialog.</param>
    /// <param name="analyticsValue">The value reported with each press of the start button.</param>
    protected SpokenLotteryBase(SceneType sceneType, string nameTextId, string analyticsValue)
    {
        m_sceneType = sceneType;
        m_nameTextId = nameTextId;
        m_analyticsValue = analyticsValue;
    }

    /// <summary>The nodes the screen's layout made.</summary>
    public abstract override SpokenLotteryView View { get; }

    /// <summary>The screen's presentation controller.</summary>
    protected abstract SpokenDirectingBase Presenter { get; }

    /// <summary>The index of the winner among the template's items, or -1 when none can win: then nothing starts.</summary>
    protected abstract int PickWinner(LotteryClass template);

    /// <summary>Makes the presentation ready to speak <paramref name="winner"/>, beyond the card that shows it.</summary>
    protected abstract void Prepare(LotteryClass template, ItemDetail winner, Color winnerColor);

    public override void In(Action? action) => FromRight(action);

    /// <summary>Never called; the screen has no exit of its own.</summary>
    public override void Out(Action? action) => throw new NotSupportedException();

    public override IEnumerator OnAwake()
    {
        yield return base.OnAwake();
        yield return CreateDialogResult();
        var presenter = Presenter;
        presenter.SetResultDialog(DialogResult);
        directionSetting = SetUpDirection(m_sceneType, presenter, m_nameTextId);

        presenter.Init();
        if (LotteryClass is { } template) presenter.ShowIdle(template.Title);
        var view = View;
        Drawing.Hides(view.objButtonStart);
        SetUpStartButton(view.buttonStart, view.textButtonStart, OnButtonStart);
    }

    // One press, one draw, from the whole template.
    private void OnButtonStart()
    {
        var template = LotteryClass!;
        int pick = PickWinner(template);
        if (pick < 0) return;

        Context.Sound.ClickPlay();
        var presenter = Presenter;
        presenter.Init();
        Drawing.Value = true;

        var winner = template.ItemDetails[pick];
        var winnerColor = FormatColor.CodeToColor(winner.colorCode);
        presenter.SetTextTitle(template.Title);
        presenter.SetColorCard(winnerColor);
        presenter.SetTextItem(winner.textItem);
        Prepare(template, winner, winnerColor);

        SetResult(winner.textItem, winnerColor);
        ReportPress(m_analyticsValue);
        presenter.Play(OnDrawEnd);
    }

    private void OnDrawEnd() => Drawing.Value = false;
}
