using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// The checks that hold after every frame of a monkey run: input comes back on within
/// <see cref="MaxBlockedSeconds"/> of app time whenever a move or a dialog switched it off, a screen is
/// current and loaded whenever input is on, and nothing is logged as an error. Each fault is written with
/// the step that was running, so the seed and the step replay it. At each step, something must be there to press.
/// </summary>
internal sealed class MonkeyWatch
{
    public const double MaxBlockedSeconds = 5;
    public const double MaxDeadEndSeconds = 30;
    private const string AdsOverlayName = "AdsOverlay";

    /// <summary>The screens a user can be on.</summary>
    public static readonly SceneType[] Screens =
    [
        SceneType.Title, SceneType.Menu, SceneType.TemplateList, SceneType.TemplateCreate,
        SceneType.Roulette, SceneType.Ranking, SceneType.Box, SceneType.GaraGara,
        SceneType.Gatya, SceneType.Ojisan, SceneType.News, SceneType.DrawLog,
    ];

    private readonly Node _eventSystem;
    private double _blockedSince = double.NaN;
    private double _deadSince = double.NaN;
    private bool _blockReported;
    private readonly HashSet<string> _faultsSeen = new();

    public MonkeyWatch(Engine engine)
    {
        _eventSystem = NodePath.Find(engine, "EventSystem") ?? throw new InvalidOperationException("The app has no active EventSystem node.");
    }

    public List<string> Faults { get; } = new();

    /// <summary>Warnings logged, with how often each was.</summary>
    public Dictionary<string, int> Warnings { get; } = new();

    public int Step { get; set; }
    public string Action { get; set; } = "boot";
    public double Now { get; private set; }

    /// <summary>The longest time input stayed off, in app seconds, and how often it went off.</summary>
    public double LongestBlocked { get; private set; }
    public int Blocks { get; private set; }

    public bool InputOn => _eventSystem.ActiveInHierarchy;

    // A fault that holds over many frames is written once.
    public void Fault(string message)
    {
        if (_faultsSeen.Add(message)) Faults.Add($"step {Step} (app {Now:F2} s, {Action}): {message}");
    }

    public void AfterFrame(Engine engine)
    {
        Now = engine.Clock.Time;
        CheckInput();
        if (InputOn) CheckScreen(engine);
    }

    private void CheckInput()
    {
        if (InputOn)
        {
            if (!double.IsNaN(_blockedSince)) LongestBlocked = Math.Max(LongestBlocked, Now - _blockedSince);
            _blockedSince = double.NaN;
            _blockReported = false;
            return;
        }
        if (double.IsNaN(_blockedSince)) { _blockedSince = Now; Blocks++; }
        double blocked = Now - _blockedSince;
        LongestBlocked = Math.Max(LongestBlocked, blocked);
        if (blocked > MaxBlockedSeconds && !_blockReported)
        {
            _blockReported = true;
            Fault($"input has been off since app {_blockedSince:F2} s ({Screen()})");
        }
    }

    // With input on, the user can act: a screen must be current, built and its scene loaded, alone.
    private void CheckScreen(Engine engine)
    {
        var row = AppSceneManager.Instance?.m_nextScene;
        if (row is null || Array.IndexOf(Screens, row.sceneType) < 0) { Fault($"input is on with no screen current ({row?.sceneType})"); return; }
        if (row.appScene is not { IsDestroyed: false } screen || screen.Type != row.sceneType)
            Fault($"input is on while {row.sceneType} is not built");
        else if (engine.Scenes.GetSceneByName(row.sceneType.ToName()) is null)
            Fault($"input is on while the scene of {row.sceneType} is not loaded");
        foreach (var scene in engine.Scenes.LoadedScenes)
            if (scene.Name != row.sceneType.ToName() && Array.Exists(Screens, t => t.ToName() == scene.Name))
                Fault($"input is on while {scene.Name} is still loaded beside {row.sceneType}");
    }

    /// <summary>
    /// Checks, at each step, that the user has something to press besides the ads: a screen or dialog that
    /// offers nothing for <see cref="MaxDeadEndSeconds"/> while input is on is a dead end.
    /// </summary>
    public void Reachable(List<MonkeyTarget> targets)
    {
        bool any = targets.Exists(t => t.Handler!.Root.Name != AdsOverlayName);
        if (any || !InputOn) { _deadSince = double.NaN; return; }
        if (double.IsNaN(_deadSince)) _deadSince = Now;
        else if (Now - _deadSince > MaxDeadEndSeconds) Fault($"nothing to press since app {_deadSince:F2} s ({Screen()})");
    }

    /// <summary>The log sink of a run: errors are faults, warnings are counted.</summary>
    public void OnLogLine(string line)
    {
        if (line.StartsWith("error:", StringComparison.Ordinal)) Fault("logged " + line);
        else Warnings[line] = Warnings.GetValueOrDefault(line) + 1;
    }

    private static string Screen() => AppSceneManager.Instance?.m_nextScene?.sceneType.ToString() ?? "no screen";
}
