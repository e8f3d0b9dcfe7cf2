using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// Which target a monkey presses. The kinds of handler pressed least in this visit of a screen are the
/// likeliest, so every button of a place (a screen, with the dialogs open on it) is met before long; the rows
/// of a list share their kind's chance, so a long list does not hold the run. Like a user, the monkey first
/// looks around a screen, leaving it seldom, then loses patience and goes on an errand by the app's own ways
/// (<see cref="MonkeyErrands"/>): a run of draws, each with the presentation entered least, from one
/// presentation to the next through the choice dialog; a run of saves in the editor; the menu now and then.
/// Where the errand has no way on, it takes a press that has led off this screen before, towards the screen
/// it has entered least. Over a long run each presentation is so entered about as often as the editor, and
/// half as often as the list, which every save in the editor returns to.
/// </summary>
internal sealed class MonkeyChooser(Random random)
{
    private static readonly SceneType[] Editing = [SceneType.TemplateCreate];
    private static readonly SceneType[] ToMenu = [SceneType.Menu];

    private readonly Dictionary<string, int> _pressed = new();
    private readonly Dictionary<string, string> _leadsTo = new();
    private readonly HashSet<string> _leavingAlike = new();
    private readonly Dictionary<string, int> _arrivals = new();
    private string _place = "";
    private int _stepsHere;
    private int _patience;
    private string? _lastPress;
    private SceneType[] _errand = [];
    private int _errandLeft;
    private bool _lost;

    /// <summary>Notes the place a step begins in, and where the last press led.</summary>
    public void BeginStep(string place)
    {
        if (place != _place)
        {
            // The last press is taken to have led here, even if steps went by: a screen slides away for a
            // moment before the next is named.
            if (_lastPress is not null)
            {
                _leadsTo[_lastPress] = place;
                if (Screen(place) != Screen(_place)) _leavingAlike.Add(Alike(_lastPress));
                _lastPress = null;
            }
            // Patience is with a screen: a dialog opened on it does not renew it, nor does a screen passed
            // on an errand (the list between two edits).
            if (Screen(place) != Screen(_place))
            {
                _arrivals[Screen(place)] = _arrivals.GetValueOrDefault(Screen(place)) + 1;
                _pressed.Clear();
                bool errand = Array.Exists(_errand, s => s.ToString() == Screen(place));
                if (errand) _errandLeft--;
                if (errand || _errandLeft <= 0)
                {
                    _stepsHere = 0;
                    // A presentation is drawn with, or left for the next, sooner than other screens are looked over.
                    _patience = Array.Exists(MonkeyErrands.Presentations, p => p.ToString() == Screen(place)) ? random.Next(1, 5) : random.Next(2, 12);
                }
            }
            _place = place;
        }
        _stepsHere++;
    }

    /// <summary>A target to press while looking around: the kinds pressed least in this visit first.</summary>
    public MonkeyTarget Pick(List<MonkeyTarget> targets) => Pressed(Novel(targets));

    /// <summary>
    /// Once patience is out, finds the press that goes on: the next step of an errand where one starts here,
    /// or else one that has led off this screen. Gives it when <paramref name="take"/>; a monkey that finds
    /// none looks around pressing anything, what leaves as well.
    /// </summary>
    public MonkeyTarget? OnTheWay(List<MonkeyTarget> targets, bool take)
    {
        var next = Impatient ? Errand(targets) ?? Leaving(targets) : null;
        _lost = Impatient && next is null;
        return take && next is { } chosen ? Pressed(chosen) : null;
    }

    private bool Impatient => _stepsHere > _patience;

    private MonkeyTarget Pressed(MonkeyTarget chosen)
    {
        var kind = Kind(chosen.Handler!);
        _pressed[kind] = _pressed.GetValueOrDefault(kind) + 1;
        _lastPress = Way(chosen.Handler!);
        return chosen;
    }

    // The errand under way, or a new one: a run of visits to the editor while it is behind its share, else
    // a run of presentations; on the title, the menu while it is behind. Within a run of presentations the
    // one entered least comes next. Runs keep the list, which every other way passes through, from being
    // entered between each.
    private MonkeyTarget? Errand(List<MonkeyTarget> targets)
    {
        var here = Screen(_place);
        if (_errandLeft <= 0)
        {
            double presentations = MonkeyErrands.Presentations.Average(p => Due(p));
            (_errand, _errandLeft) = here == nameof(SceneType.Title) && Due(SceneType.Menu) < presentations ? (ToMenu, 1)
                : Due(SceneType.TemplateCreate) < presentations ? (Editing, random.Next(5, 14))
                : (MonkeyErrands.Presentations, random.Next(4, 13));
        }
        var candidates = _errand.Where(s => s.ToString() != here).ToList();
        // On the errand's one screen: the editor is left by saving, the menu by its own way back.
        if (candidates.Count == 0) return here == nameof(SceneType.TemplateCreate) ? MonkeyErrands.Save(targets) : null;
        double least = candidates.Min(Due);
        var due = candidates.Where(s => Due(s) == least).ToList();
        return MonkeyErrands.Toward(due[random.Next(due.Count)], targets, random);
    }

    // Entries against each screen's share: the editor's is a presentation's, the menu's, which holds little
    // and lies two screens off the list, a quarter of one.
    private double Due(SceneType screen) => _arrivals.GetValueOrDefault(screen.ToString()) / (screen == SceneType.Menu ? 0.25 : 1);

    private MonkeyTarget Novel(List<MonkeyTarget> targets)
    {
        var kinds = targets.Select(t => Kind(t.Handler!)).ToArray();
        var sizes = kinds.GroupBy(k => k).ToDictionary(g => g.Key, g => g.Count());
        return Weighted(targets, targets.Select((t, i) =>
            1.0 / (1 + _pressed.GetValueOrDefault(kinds[i])) / sizes[kinds[i]] * (_lost || !Leaves(t) ? 1 : 0.002)).ToArray());
    }

    // Known to leave this screen: from here, or as a node of that name under a parent of that name did on
    // another screen (every presentation's menu button, once one has been pressed).
    private bool Leaves(MonkeyTarget target) =>
        _leadsTo.TryGetValue(Way(target.Handler!), out var to) ? Screen(to) != Screen(_place) : _leavingAlike.Contains(Alike(Way(target.Handler!)));

    private static string Alike(string way)
    {
        var names = way.Split('/');
        return names.Length < 2 ? way : names[^2] + "/" + names[^1];
    }

    private MonkeyTarget? Leaving(List<MonkeyTarget> targets)
    {
        var weights = targets.Select(t => _leadsTo.TryGetValue(Way(t.Handler!), out var to) && Screen(to) != Screen(_place)
            ? 1.0 / (1 + _arrivals.GetValueOrDefault(Screen(to))) : 0).ToArray();
        return weights.Sum() > 0 ? Weighted(targets, weights) : null;
    }

    private MonkeyTarget Weighted(List<MonkeyTarget> targets, double[] weights)
    {
        double roll = random.NextDouble() * weights.Sum();
        for (int i = 0; i < targets.Count; i++)
        {
            roll -= weights[i];
            if (roll <= 0 && weights[i] > 0) return targets[i];
        }
        return targets[Array.FindLastIndex(weights, w => w > 0)];
    }

    private static string Screen(string place) => place.Split('+')[0];

    // Rows and copies differ only by their index: they are one kind.
    private string Kind(Node node) => _place + "/" + node.Name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');

    // Each numbered button may lead somewhere else (the presentations of the choice dialog).
    private string Way(Node node) => _place + "/" + PointerProbe.PathOf(node);
}
