using System.Collections;
using System.Numerics;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Scenes.Ojisan;

/// <summary>
/// The hermit's presentation: his speech frame pops up and shakes, he speaks a cue line, the title shows,
/// he speaks a second line, two tablets rise out of the clouds and their "?????" scrambles into the two
/// candidates, they may sway, then the winner's tablet rises into place while the other falls back (or,
/// one time in five, flies away upwards), and he speaks his closing line.
/// </summary>
public sealed class CtrlOjisan : SpokenDirectingBase
{
    /// <summary>What a tablet shows until its candidate is revealed.</summary>
    public const string Mystery = "?????";

    public const string TextIdPrefix = "Serif_Ojisan_";

    /// <summary>Where each tablet waits, out of sight in the clouds, at the start of a draw.</summary>
    public static readonly IReadOnlyList<Vector3> TabletStart = [new(-163, -620, 0), new(163, -620, 0)];

    /// <summary>The height the tablets rise to before the reveal.</summary>
    public const float TabletShownY = -320f;

    /// <summary>The height the winner's tablet ends at.</summary>
    public const float WinnerY = -230f;

    /// <summary>Where the other tablet goes when it flies away, and where it falls back to otherwise.</summary>
    public const float FlyAwayY = 1000f;
    public const float FallBackY = -620f;

    /// <summary>The sway's heights are drawn from this range (upper bound excluded).</summary>
    public const int SwayLowest = -420, SwayAboveHighest = -220;

    private const float ShakeSeconds = 0.5f;
    private const float ShakeStrength = 0.8f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;
    private const float ResultDelay = 1f;

    private readonly BoundView<CtrlOjisanView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlOjisanView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the first draw.</summary>
    public void Bind(CtrlOjisanView view) => m_view.Give(view);

    /// <summary>The texts the two tablets reveal.</summary>
    public string[] textTabletsList = ["", ""];

    public float timeHandCard;
    public float interval;
    public float frame;
    public float card;

    public CtrlDialogResult? ctrlDialogResult;

    /// <summary>The tablet, 0 or 1, that carries the winner.</summary>
    public int hitIdx { get; set; }

    // The draw's state the sequence's steps read, and the steps themselves, made once.
    private Action? m_action;
    private float m_x0, m_x1;
    private bool m_flyAway;
    private Action? m_playSe1, m_cue, m_showTitle, m_resultA, m_reveal, m_sway, m_closing, m_resultIn;

    protected override void Awake()
    {
        m_playSe1 = PlayDrawSound;
        m_cue = () => SetTextSerif(0, "Cue");
        m_showTitle = () => View.textTitle.Node.SetActive(true);
        m_resultA = () => SetTextSerif(1, "ResultA");
        m_reveal = Reveal;
        m_sway = Sway;
        m_closing = Closing;
        m_resultIn = () => ctrlDialogResult?.In(null);
    }

    public override void SpeedSet(Speed speed)
    {
        (timeHandCard, interval, frame, card) = speed switch
        {
            Speed.Fast => (0.2f, 1.0f, 0.3f, 0.5f),
            Speed.Low => (0.8f, 3.0f, 0.3f, 1.5f),
            _ => (0.5f, 2.0f, 0.3f, 1.0f),
        };
    }

    /// <summary>Hides the card, puts both tablets at full size in the clouds and shrinks the speech frame to nothing.</summary>
    public override void Init()
    {
        View.imageCard.Node.SetActive(false);
        View.winnerGlow.Hide();
        for (int i = 0; i < View.imageTablets.Length; i++)
        {
            var tablet = View.imageTablets[i].Node;
            tablet.LocalScale = Vector3.One;
            tablet.LocalPosition = TabletStart[i];
        }
        View.objFrame.LocalScale = Vector3.Zero;
    }

    /// <summary>Line <paramref name="idx"/> becomes one of the three texts "Serif_Ojisan_" + type + "_01" to "_03", drawn at random.</summary>
    public void SetTextSerif(int idx, string textType)
    {
        int n = RandomSource.Range(1, 4);
        View.textSerif[idx].Value = Context.Texts.GetTextByTargetName(
            TextIdPrefix + textType + "_" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            AppConst.Language.Enum.Language.Default);
    }

    public void SetTextItemTablet(int idx, string text) => View.textTablets[idx].Value = text;

    /// <summary>Keeps the text tablet <paramref name="idx"/> will reveal.</summary>
    public void SetTextItemArray(int idx, string text) => textTabletsList[idx] = text;

    public void SetColorTablet(int idx, Color color) => View.imageTablets[idx].Color = color;

    public override void SetTextTitle(string text) => View.textTitle.Value = text;

    /// <summary>The title's ribbon shows the title until a draw starts; the draw then brings it in on its cue.</summary>
    public override void ShowIdle(string title)
    {
        base.ShowIdle(title);
        View.textTitle.Node.SetActive(true);
    }

    public override void SetTextItem(string text) => View.textItem.Value = text;

    public override void SetColorCard(Color color) => View.imageCard.Color = color;

    public override void SetResultDialog(CtrlDialogResult dialog) => ctrlDialogResult = dialog;

    /// <summary>Grows the card to full size in one second.</summary>
    public void Card() => View.imageCard.Node.TweenScale(Vector3.One, 1f);

    /// <summary>Grows tablet <paramref name="idx"/> to full size in one second.</summary>
    public void Tablet(int idx) => View.imageTablets[idx].Node.TweenScale(Vector3.One, 1f);

    /// <summary>
    /// Runs the presentation as one sequence and calls <paramref name="action"/> one second after the
    /// closing line, as the result dialog begins to slide in.
    /// </summary>
    public override void Play(Action action)
    {
        m_action = action;
        View.textTitle.Node.SetActive(false);
        for (int i = 0; i < View.textSerif.Length; i++) View.textSerif[i].Value = "";
        var tablet0 = View.imageTablets[0].Node;
        var tablet1 = View.imageTablets[1].Node;
        m_x0 = tablet0.LocalPosition.X;
        m_x1 = tablet1.LocalPosition.X;
        View.textTablets[0].Value = Mystery;
        View.textTablets[1].Value = Mystery;
        m_flyAway = RandomSource.Range(0, 5) == 1;

        float t = timeHandCard, c = card;
        var hit = View.imageTablets[hitIdx].Node;
        var other = View.imageTablets[1 - hitIdx].Node;
        var speech = View.objFrame;
        tween = new Sequence().SetTarget(this)
            .AppendCallback(m_playSe1!)
            .Append(speech.TweenScale(Vector3.One, frame))
            .Append(speech.TweenShakeScale(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: true))
            .AppendCallback(m_cue!)
            .AppendInterval(interval)
            .AppendCallback(m_showTitle!)
            .AppendInterval(0.5f * interval)
            .AppendCallback(m_resultA!)
            .Append(tablet0.TweenScale(Vector3.One, c))
            .Join(tablet1.TweenScale(Vector3.One, c))
            .Append(tablet0.TweenLocalMove(new Vector3(m_x0, TabletShownY, 0), t).SetEase(Ease.Linear))
            .Join(tablet1.TweenLocalMove(new Vector3(m_x1, TabletShownY, 0), t).SetEase(Ease.Linear))
            .AppendInterval(1.5f * t)
            .AppendCallback(m_reveal!)
            .AppendInterval(1.5f * c)
            .AppendCallback(m_sway!)
            .AppendInterval(t)
            .Append(hit.TweenLocalMove(new Vector3(X(hitIdx), WinnerY, 0), t).SetEase(Ease.Linear))
            .Join(other.TweenLocalMove(new Vector3(X(1 - hitIdx), m_flyAway ? FlyAwayY : FallBackY, 0), t).SetEase(Ease.Linear))
            .AppendCallback(m_closing!)
            .AppendInterval(ResultDelay)
            .AppendCallback(m_resultIn!);
    }

    private float X(int idx) => idx == 0 ? m_x0 : m_x1;

    private void PlayDrawSound()
    {
        se1?.Stop();
        se1?.Loop(true);
        se1?.Play(1f);
    }

    // The two reveals run on their own, outside the sequence.
    private void Reveal()
    {
        for (int i = 0; i < View.textTablets.Length; i++)
            View.textTablets[i].TweenText(textTabletsList[i], card, ScrambleChars.Alphanumeric).SetEase(Ease.Linear);
    }

    // One draw in three leaves the tablets still; otherwise each bobs to a height of its own, on its own.
    private void Sway()
    {
        int s = RandomSource.Range(0, 3);
        if (s == 2) return;
        float b = RandomSource.Range(SwayLowest, SwayAboveHighest);
        float c = RandomSource.Range(SwayLowest, SwayAboveHighest);
        View.imageTablets[s].Node.TweenLocalMove(new Vector3(X(s), b, 0), timeHandCard).SetEase(Ease.Linear);
        View.imageTablets[1 - s].Node.TweenLocalMove(new Vector3(X(1 - s), c, 0), timeHandCard).SetEase(Ease.Linear);
    }

    private void Closing()
    {
        SetTextSerif(2, "ResultB");
        ShowOutcome(textTabletsList[hitIdx]);
        var tablet = View.imageTablets[hitIdx].Node;
        View.winnerGlow.Show(tablet, tablet.Rect.Size, CelebrationSeconds);
        se1?.Stop();
        se2?.PlayOnce(1f);
        StartRoutine(AfterResultDelay(m_action));
    }

    private static IEnumerator AfterResultDelay(Action? action)
    {
        yield return new WaitForSeconds(ResultDelay);
        action?.Invoke();
    }
}
