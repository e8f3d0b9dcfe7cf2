using System.Globalization;
using System.Numerics;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Scenes.Box;

/// <summary>
/// The lottery box's presentation: a hand comes down into the box, takes a card, lifts it out and brings
/// it forward, and the card turns over to show the drawn item. The hand's and the card's canvases change
/// their sorting order so that both go from behind the box's front to in front of it.
/// </summary>
public sealed class CtrlBox : SeriesDirectingBase
{
    public const string HandFolder = "Sprite/Box/Hands/lottery03-hand";
    public const string PatternFolder = "Sprite/Box/Patterns/PaternDesign";
    public const string NoSpriteLog = " --- No Sprite Resource --- ";

    /// <summary>Sorting orders of the card and the hand: behind the box's front before the grab, in front of it after.</summary>
    public const int CardOrderInBox = 5, HandOrderInBox = 15, CardOrderOut = 25, HandOrderOut = 35;

    public static readonly Vector3 HandStart = new(0, 960, 0);
    public static readonly Vector3 HandAbove = new(0, 580, 0);
    public static readonly Vector3 HandInBox = new(0, 220, 0);
    public static readonly Vector3 HandGrip = new(0, 250, 0);
    public static readonly Vector3 HandCardStart = new(0, -130, 0);
    public static readonly Vector3 HandCardOut = new(0, 580, 0);
    public static readonly Vector3 HandCardFront = new(0, 320, 0);
    public static readonly Vector3 CardStart = new(0, -170, 0);

    private static readonly string[] HandParts = ["A", "B", "C", "D"];

    private readonly BoundView<CtrlBoxView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlBoxView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the first draw.</summary>
    public void Bind(CtrlBoxView view) => m_view.Give(view);

    /// <summary>Hand and nail before the grab (0, 1), hand and nail after it (2, 3).</summary>
    public Sprite?[] spriteHand = new Sprite?[4];

    /// <summary>The duration of each move.</summary>
    public float timeHandCard;

    /// <summary>The pauses in the box and in front of it.</summary>
    public float interval;

    /// <summary>How long the draw waits after the result sound starts before it ends.</summary>
    public const float ResultWait = 1f;

    public override void SpeedSet(Speed speed)
    {
        (timeHandCard, interval) = speed switch
        {
            Speed.Fast => (0.5f, 0.2f),
            Speed.Low => (1.5f, 1.2f),
            _ => (1.0f, 0.6f),
        };
    }

    /// <summary>A new random hand, and the hand and the card back at their start.</summary>
    public override void Init()
    {
        int skin = SetColorSkinRandom(View.hand);
        int design = skin != 0 && RandomSource.Range(0, 5) == 0 ? 2 : 1;
        SetDesignHandImageType(design);
        View.hand.Sprite = spriteHand[0];
        View.nail.Sprite = spriteHand[1];
        View.nail.Color = FormatColor.GetRandomRgbColorRange(150, 255);

        View.celebration.Clear();
        View.hand.Node.LocalPosition = HandStart;
        View.handCard.LocalPosition = HandCardStart;
        View.handCard.LocalScale = Vector3.One;
        View.card.Node.LocalPosition = CardStart;
        View.cardPattern.Color = FormatColor.GetRandomRgbColorRange(120, 255);
        SetOrders(CardOrderInBox, HandOrderInBox);
    }

    /// <summary>
    /// The draw: down, into the box, grab, the card out and forward, the hand away, the card turned over;
    /// <paramref name="action"/> runs 1 s after the result sound starts.
    /// </summary>
    public void BoxPlay(Action action)
    {
        float t = timeHandCard, pause = interval;
        var handNode = View.hand.Node;
        var cardNode = View.card.Node;
        var carrier = View.handCard;
        carrier.LocalScale = new Vector3(1, 1, 0);
        cardNode.LocalScale = new Vector3(-1, 1, 0);
        View.textCard.Node.SetActive(false);
        View.cardPattern.Node.SetActive(true);

        tween = new Sequence().SetTarget(Node)
            .AppendCallback(StartDrawSound)
            .Append(handNode.TweenLocalMove(HandAbove, t))
            .Append(handNode.TweenLocalMove(HandInBox, t))
            .AppendInterval(pause)
            .AppendCallback(Grab)
            .Append(handNode.TweenLocalMove(HandGrip, t).SetEase(Ease.Linear))
            .Append(carrier.TweenLocalMove(HandCardOut, t).SetEase(Ease.Linear))
            .AppendCallback(BringForward)
            .Append(carrier.TweenLocalMove(HandCardFront, t).SetEase(Ease.Linear))
            .Join(carrier.TweenScale(new Vector3(1.6f, 1.6f, 1), t))
            .AppendInterval(pause)
            .Append(handNode.TweenLocalMove(HandAbove, t).SetEase(Ease.Linear))
            .Append(cardNode.TweenScale(new Vector3(0, 1, 1), t))
            .AppendCallback(ShowFace)
            .Append(cardNode.TweenScale(Vector3.One, t))
            .AppendCallback(StartResultSound)
            .AppendInterval(ResultWait)
            .AppendCallback(action);
    }

    /// <summary>A back pattern numbered from <paramref name="minIdx"/> to <paramref name="maxIdx"/> − 1, in a random tint.</summary>
    public void RandomSetDesignImage(int minIdx, int maxIdx)
    {
        int n = RandomSource.Range(minIdx, maxIdx);
        var sprite = AppResourceManager.LoadResource<Sprite>(PatternFolder + TwoDigits(n));
        if (sprite is null)
        {
            App.Log(NoSpriteLog);
            return;
        }
        View.cardPattern.Sprite = sprite;
        View.cardPattern.Color = FormatColor.GetRandomRgbColorRange(120, 255);
    }

    /// <summary>Loads the four pictures of hand design <paramref name="handId"/> into <see cref="spriteHand"/>.</summary>
    public void SetDesignHandImageType(int handId)
    {
        var prefix = HandFolder + TwoDigits(handId);
        for (int i = 0; i < HandParts.Length; i++)
            spriteHand[i] = AppResourceManager.LoadResource<Sprite>(prefix + HandParts[i]);
    }

    /// <summary>
    /// Tints <paramref name="imgObj"/> with a random hand colour and returns the case drawn (0 to 4): 0 a
    /// bright colour, 1 and 2 a light skin tone, 3 and 4 a deeper one.
    /// </summary>
    public int SetColorSkinRandom(Image imgObj)
    {
        int a = RandomSource.Range(0, 5);
        imgObj.Color = a switch
        {
            0 => FormatColor.GetRandomRgbColorRange(150, 255),
            1 or 2 => FormatColor.GetRandomRgbColorSkinRange(0, 80, 1),
            _ => FormatColor.GetRandomRgbColorSkinRange(0, 80, 0),
        };
        return a;
    }

    /// <summary>Loads hand design 2 when a draw from 0 to 4 gives 0, design 1 otherwise; returns the draw.</summary>
    public int RandomSetDesignHandImage()
    {
        int r = RandomSource.Range(0, 5);
        SetDesignHandImageType(r == 0 ? 2 : 1);
        return r;
    }

    /// <summary>Tints <paramref name="imgObj"/> with a random saturated colour between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public void SetColorRandom(Image imgObj, int min, int max) => imgObj.Color = FormatColor.GetRandomRgbColorRange(min, max);

    public void SetTextCard(string text) => View.textCard.Value = text;

    public void SetColorCard(Color color) => View.card.Color = color;

    public void SetTextTitle(string text) => View.textTitle.Value = text;

    public void SetTextBox(string text) => View.textBox.Value = text;

    private void StartDrawSound()
    {
        se2?.Stop();
        se1?.Loop(true);
        se1?.Play(1f);
    }

    private void Grab()
    {
        View.hand.Sprite = spriteHand[2];
        View.nail.Sprite = spriteHand[3];
    }

    private void BringForward() => SetOrders(CardOrderOut, HandOrderOut);

    private void ShowFace()
    {
        View.textCard.Node.SetActive(true);
        View.cardPattern.Node.SetActive(false);
    }

    // The card shows its face whole: the moment the outcome is shown.
    private void StartResultSound()
    {
        se1?.Stop();
        se2?.PlayOnce(1f);
        var card = View.card.Node;
        View.celebration.Play(card, card.Rect.Size, CelebrationSeconds);
        ShowOutcome(View.textCard.Value);
    }

    private void SetOrders(int cardOrder, int handOrder)
    {
        View.card.Node.GetComponent<Canvas>()!.SortingOrder = cardOrder;
        View.hand.Node.GetComponent<Canvas>()!.SortingOrder = handOrder;
    }

    private static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);
}
