using System.Collections;
using System.Numerics;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Scenes.Roulette;

/// <summary>
/// The roulette's presentation: the wheel of coloured segments, one per item and as wide as its quantity,
/// the spin that slows down under the pointer at the top, the dart that is thrown in one draw out of ten,
/// and the small result panel. Segments follow the template clockwise from the top of the unturned wheel.
/// </summary>
public sealed partial class CtrlRoulette : DirectingBase
{
    /// <summary>Where the dart waits, out of sight above the wheel.</summary>
    public static readonly Vector3 DartsAway = new(0, 1000, 1);

    /// <summary>The pointer's place above the wheel's centre.</summary>
    public static readonly Vector3 NeedleHome = new(0, 350, 0);

    private readonly BoundView<CtrlRouletteView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlRouletteView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the wheel is built.</summary>
    public void Bind(CtrlRouletteView view) => m_view.Give(view);

    public List<ItemDetail> itemDetails = new();

    /// <summary>Degrees of one unit of the wheel: 360 / <see cref="allPerCount"/>.</summary>
    public float rotatePerRoulette;

    /// <summary>The unit index of the last draw.</summary>
    public int rouletteResult;

    /// <summary>The number of units of the wheel.</summary>
    public int allPerCount;

    /// <summary>
    /// Cumulative unit count, summed from the last item, to the item index; read in increasing key order, which is
    /// the order of insertion (each key is larger than the one before, and none is removed). A sorted map would
    /// give the same order, but its code for these types is compiled on first use: milliseconds of the entry.
    /// </summary>
    public Dictionary<int, int> tmpRatioDic = new();

    // The entries of tmpRatioDic in increasing key order, taken when the wheel is built: enumerating the
    // sorted map itself allocates, and the winner is read in the frame the wheel stops.
    private KeyValuePair<int, int>[] m_keysInOrder = [];

    // Each item's segment and label, by item index.
    private Node[] m_segments = [];
    private Text[] m_labels = [];

    public CtrlDialogResult? ctrlDialogResult;

    /// <summary>Seconds the wheel runs at full speed (and the dart waits before its throw).</summary>
    public float timeInterval;

    /// <summary>Degrees the wheel turns in one frame.</summary>
    public float rouletteSpeed;

    /// <summary>The last slow-down factor drawn.</summary>
    public float slowDownSpeed;

    public float slowDownSpeedMin;
    public float slowDownSpeedMax;

    /// <summary>Frames since the last slow-down step; kept across draws.</summary>
    public int frameCount;

    public bool isPlaying;
    public bool isStop;
    public bool isRotateAdd;

    /// <summary>Hides the result panel and stands the wheel unturned, ready for a fresh spin.</summary>
    public void Init()
    {
        View.objResult.SetActive(false);
        isRotateAdd = false;
        View.imageParentTransform.LocalEulerAngles = Vector3.Zero;
        WinnerShade.Hide(View.winnerShade);
        OrientLabels();
    }

    public void SetResultDialog(CtrlDialogResult dialog) => ctrlDialogResult = dialog;

    /// <summary>How long the wheel runs at full speed and how strongly it slows down: fast, normal or slow.</summary>
    public override void SpeedSet(Speed speed)
    {
        (timeInterval, slowDownSpeedMin, slowDownSpeedMax) = speed switch
        {
            Speed.Fast => (1f, 0.8f, 0.92f),
            Speed.Low => (4f, 0.96f, 0.98f),
            _ => (2f, 0.92f, 0.96f),
        };
        slowDownSpeed = RandomSource.Range(slowDownSpeedMin, slowDownSpeedMax);
    }

    /// <summary>
    /// Builds the wheel from the template: from the last item to the first, each segment is turned so that
    /// it ends where the items after it begin, and its label points at its middle. Yields once when done.
    /// </summary>
    public IEnumerator Create(LotteryClass lotteryClass)
    {
        itemDetails = lotteryClass.ItemDetails;
        allPerCount = LotteryMethodClass.GetAllPerCount(lotteryClass);
        rotatePerRoulette = 360f / allPerCount;
        var resources = Context.Resources;
        m_segments = new Node[itemDetails.Count];
        m_labels = new Text[itemDetails.Count];
        int key = 0;
        for (int i = itemDetails.Count - 1; i >= 0; i--)
        {
            var item = itemDetails[i];
            int units = Units(item.ratio);
            key += units;
            tmpRatioDic[key] = i;

            var segment = resources.CreateLayout(View.rouletteImage, View.imageParentTransform);
            var image = segment.GetComponent<Image>()!;
            var color = FormatColor.CodeToColor(item.colorCode);
            image.Color = color;
            image.FillAmount = units / (float)allPerCount;
            var label = segment.GetComponentInChildren<Text>(includeInactive: true)!;
            RouletteImageLayout.ShowLabel(label, WheelLabelFit.Fit(item.textItem, image.FillAmount, Measure(label)), color);
            m_segments[i] = segment;
            m_labels[i] = label;

            ZRotation.SetWorld(segment, 360f / allPerCount * key);
            ZRotation.SetWorld(segment.GetChild(0), -(rotatePerRoulette * units * 0.5f + (360f - 360f / allPerCount * key)));
        }
        m_keysInOrder = tmpRatioDic.ToArray();
        OrientLabels();
        View.objDarts.LocalPosition = DartsAway;
        View.objNeedle.LocalPosition = NeedleHome;
        yield return null;
    }

    /// <summary>
    /// One draw: in nine draws out of ten the wheel spins, otherwise a dart is thrown at the still wheel.
    /// <paramref name="action"/> runs when the draw has ended.
    /// </summary>
    public void PlayRoulette(Action? action)
    {
        View.objDarts.LocalPosition = DartsAway;
        View.objNeedle.LocalPosition = NeedleHome;
        // A new draw cuts the last result sound off.
        se2!.Stop();
        if (RandomSource.Range(0, 10) == 0) PlayDartsActual(action);
        else PlayRouletteActual(action);
    }

    /// <summary>
    /// The item under the pointer of a wheel stopped at <paramref name="zAngle"/> degrees (0 to 360); keeps
    /// the unit index in <see cref="rouletteResult"/>.
    /// </summary>
    internal int ReadWinner(float zAngle)
    {
        rouletteResult = (int)(zAngle / (360f / allPerCount));
        return ItemWithKeyAtLeast(allPerCount - rouletteResult);
    }

    // The first item (in increasing key order) whose key is at least the one sought; item 0 when none is.
    private int ItemWithKeyAtLeast(int key)
    {
        foreach (var pair in m_keysInOrder)
            if (pair.Key >= key) return pair.Value;
        return 0;
    }

    /// <summary>Turns every label to read upright where the wheel now stands.</summary>
    internal void OrientLabels()
    {
        foreach (var label in m_labels)
        {
            // The label's holder points at the middle of its segment; its turn is counterclockwise.
            float clockwise = -ZRotation.World(label.Node.Parent!);
            RouletteImageLayout.Orient(label, WheelLabelFit.Flipped(clockwise));
        }
    }

    // A label's width as it would be drawn with a text at a size.
    private static Func<string, float, float> Measure(Text label) => (text, size) =>
    {
        label.Value = text;
        label.FontSize = size;
        return label.PreferredWidth;
    };

    // The winner's text and colour on the result panel and in the result dialog, which is not opened here: the
    // moment the outcome is shown.
    private void ShowWinner(int index)
    {
        var winner = itemDetails[index];
        var text = winner.textItem;
        var color = FormatColor.CodeToColor(winner.colorCode);
        View.resultText.Value = text;
        View.imageResult.Color = color;
        View.objResult.SetActive(true);
        OrientLabels();
        WinnerShade.Show(View.winnerShade, m_segments[index], CelebrationSeconds);
        ctrlDialogResult!.SetTextResult(text);
        ctrlDialogResult.SetColorResult(color);
        ShowOutcome(text);
    }

    // A quantity's units on the wheel, as the unit count takes it: below 2 counts as 1, above the limit as the limit.
    private static int Units(int ratio) => Math.Clamp(ratio, 1, AppConst.Limit.MaxRatio);
}
