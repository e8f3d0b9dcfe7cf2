using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// Where a monkey run went: the screens entered and the steps spent on each, the dialogs opened, the ads
/// shown, and the screens the templates document was saved from.
/// </summary>
internal sealed class MonkeyCoverage
{
    private SceneType _screen = SceneType.None;
    private SceneType _stepScreen = SceneType.None;
    private readonly HashSet<string> _open = new();
    private bool _adOpen;

    public Dictionary<SceneType, int> Entries { get; } = new();
    public Dictionary<SceneType, int> Steps { get; } = new();
    public Dictionary<string, int> Dialogs { get; } = new();
    public Dictionary<SceneType, int> TemplateSaves { get; } = new();
    public int Interstitials { get; private set; }

    /// <summary>Counts a move when the current screen changes (after every frame).</summary>
    public void AfterFrame(Engine engine)
    {
        var screen = AppSceneManager.Instance?.m_nextScene?.sceneType ?? SceneType.None;
        if (screen == _screen) return;
        _screen = screen;
        Entries[screen] = Entries.GetValueOrDefault(screen) + 1;
    }

    /// <summary>
    /// Counts the step on its screen, and the dialogs and the ad found open that were not at the last step;
    /// gives the place the step begins in: the screen and its open dialogs.
    /// </summary>
    public string BeforeStep(Engine engine)
    {
        AfterFrame(engine); // the first step comes before any frame was watched
        _stepScreen = _screen;
        Steps[_screen] = Steps.GetValueOrDefault(_screen) + 1;
        var open = new HashSet<string>();
        foreach (var scene in engine.Scenes.AllScenes())
            foreach (var root in scene.RootNodes)
                foreach (var dialog in root.GetComponentsInChildren<DialogEscapeKey>())
                    open.Add(DialogName(dialog));
        foreach (var name in open)
            if (!_open.Contains(name)) Dialogs[name] = Dialogs.GetValueOrDefault(name) + 1;
        _open.Clear();
        _open.UnionWith(open);

        bool adOpen = NodePath.Find(engine, "**/AdInterstitial") is not null;
        if (adOpen && !_adOpen) Interstitials++;
        _adOpen = adOpen;
        return string.Join("+", [_screen.ToString(), .. open.Order(), .. adOpen ? ["ad"] : Array.Empty<string>()]);
    }

    /// <summary>Counts the saves of the templates document a step made, on the screen it began on.</summary>
    public void Saved(int templateSaves)
    {
        if (templateSaves > 0) TemplateSaves[_stepScreen] = TemplateSaves.GetValueOrDefault(_stepScreen) + templateSaves;
    }

    private static string DialogName(DialogEscapeKey dialog) =>
        dialog.Node.Components.FirstOrDefault(c => c.GetType().Name.StartsWith("CtrlDialog", StringComparison.Ordinal))?.GetType().Name
        ?? dialog.Node.Name;
}
