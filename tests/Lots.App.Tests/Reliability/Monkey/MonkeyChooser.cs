using Lots.Toolkit;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// Which target a monkey presses. The kinds of handler pressed least in this visit of a screen are the
/// likeliest, so every button of a place (a screen, with the dialogs open on it) is met before long; the rows
/// of a list share their kind's chance, so a long list does not hold the run. Like a user, the monkey first
/// looks around a screen, leaving it seldom, then loses patience: it mostly presses what has led off this
/// screen before, towards the screens it has entered least, so a run goes deep.
/// </summary>
internal sealed class MonkeyChooser(Random random)
{
    private readonly Dictionary<string, int> _pressed = new();
    private readonly Dictionary<string, string> _leadsTo = new();
    private readonly Dictionary<string, int> _arrivals = new();
    private string _place = "";
    private int _stepsHere;
    private int _patience;
    private string? _lastPress;

    /// <summary>Notes the place a step begins in, and where the last press led.</summary>
    public void BeginStep(string place)
    {
        if (place != _place)
        {
            if (_lastPress is not null) _leadsTo[_lastPress] = place;
            // Patience is with a screen: a dialog opened on it does not renew it.
            if (Screen(place) != Screen(_place))
            {
                _arrivals[Screen(place)] = _arrivals.GetValueOrDefault(Screen(place)) + 1;
                _pressed.Clear();
                _stepsHere = 0;
                _patience = random.Next(8, 40);
            }
            _place = place;
        }
        _stepsHere++;
        _lastPress = null;
    }

    public MonkeyTarget Pick(List<MonkeyTarget> targets)
    {
        bool impatient = _stepsHere > _patience;
        var chosen = (impatient && random.Next(10) < 8 ? Leaving(targets) : null) ?? Novel(targets, impatient);
        var kind = Kind(chosen.Handler!);
        _pressed[kind] = _pressed.GetValueOrDefault(kind) + 1;
        _lastPress = Way(chosen.Handler!);
        return chosen;
    }

    private MonkeyTarget Novel(List<MonkeyTarget> targets, bool impatient)
    {
        var kinds = targets.Select(t => Kind(t.Handler!)).ToArray();
        var sizes = kinds.GroupBy(k => k).ToDictionary(g => g.Key, g => g.Count());
        return Weighted(targets, targets.Select((t, i) =>
            1.0 / (1 + _pressed.GetValueOrDefault(kinds[i])) / sizes[kinds[i]] * (impatient || !Leaves(t) ? 1 : 0.15)).ToArray());
    }

    private bool Leaves(MonkeyTarget target) =>
        _leadsTo.TryGetValue(Way(target.Handler!), out var to) && Screen(to) != Screen(_place);

    private MonkeyTarget? Leaving(List<MonkeyTarget> targets)
    {
        var weights = targets.Select(t => Leaves(t) ? 1.0 / (1 + _arrivals.GetValueOrDefault(Screen(_leadsTo[Way(t.Handler!)]))) : 0).ToArray();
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
