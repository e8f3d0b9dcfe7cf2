using System.Globalization;
using System.Numerics;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Scenes.GaraGara;

/// <summary>
/// The lottery drum's presentation: the drum turns one to four full times, a ball in the item's colour drops
/// out of its outlet into the tray and rolls there under the 2D physics, then comes to the front, growing and
/// standing upright, with the item's text. One ball in six is a rare ball with a picture of its own.
/// Positions are in the frame of the ball's parent, whose origin the layout puts beside the drum.
/// </summary>
public sealed class CtrlGaraGara : SeriesDirectingBase
{
    public const string BallFolder = "Sprite/GaraGara/Balls/lottery06-ball";
    public const string NoSpriteLog = " --- No Sprite Resource --- ";

    /// <summary>The ball's sorting order while it is in the drum and the tray, and once it has come to the front.</summary>
    public const int BallOrderInTray = 15, BallOrderFront = 30;

    /// <summary>Inside the drum: off the stage to the left, and small.</summary>
    public static readonly Vector3 BallStart = new(-1160, -130, 0);
    public static readonly Vector3 BallStartScale = new(0.05f, 0.05f, 1);

    /// <summary>Just below the drum's outlet, where the ball starts to fall.</summary>
    public static readonly Vector3 BallDrop = new(-160, -130, 0);

    /// <summary>In front of the drum, large enough to read.</summary>
    public static readonly Vector3 BallShow = new(-64, -64, 0);
    public static readonly Vector3 BallShowScale = new(0.6f, 0.6f, 1);

    /// <summary>The size a rare ball grows to while it rolls.</summary>
    public static readonly Vector3 RareBallScale = new(0.2f, 0.2f, 1);

    /// <summary>The seconds before the drum starts to turn, of the ball's move to the front, and after the result sound starts.</summary>
    public const float StartWait = 0.5f, ShowTime = 1f, RareGrowTime = 1f, ResultWait = 1f;

    private readonly BoundView<CtrlGaraGaraView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlGaraGaraView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the first draw.</summary>
    public void Bind(CtrlGaraGaraView view) => m_view.Give(view);

    /// <summary>The seconds the drum turns for, and the ball rolls for.</summary>
    public float timeRotate;

    /// <summary>The last draw's rare roll, 0 to 5; 0 gave a rare ball.</summary>
    public int RareAppearanceRate { get; private set; } = -1;

    /// <summary>How many whole turns the last draw's drum made.</summary>
    public int Turns { get; private set; }

    private bool _rare;

    public override void SpeedSet(Speed speed) => timeRotate = speed switch
    {
        Speed.Fast => 1f,
        Speed.Low => 4f,
        _ => 2f,
    };

    /// <summary>Puts the ball back inside the drum: hidden text, behind the tray's front, no physics, small and far left.</summary>
    public override void Init()
    {
        View.celebration.Clear();
        View.objTextContent.SetActive(false);
        View.canvasBall.SortingOrder = BallOrderInTray;
        var body = View.rbBall;
        body.Simulated = false;
        // Each drop starts from rest, whatever the last one left.
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        var ball = View.imageBall.Node;
        ball.LocalPosition = BallStart;
        ball.LocalScale = BallStartScale;
    }

    /// <summary>
    /// The draw: the drum turns, the ball drops and rolls for <see cref="timeRotate"/>, then comes to the front;
    /// <paramref name="action"/> runs 1 s after the result sound starts.
    /// </summary>
    public void AnimationPlay(Action action)
    {
        View.imageBall.Sprite = AppResourceManager.LoadResource<Sprite>(BallFolder + TwoDigits(1));
        RareAppearanceRate = RandomSource.Range(0, 6);
        _rare = RareAppearanceRate == 0;
        if (_rare)
        {
            RandomSetImage(2, 9);
            View.imageBall.Color = Color.White;
        }
        Turns = RandomSource.Range(1, 5);

        var drum = View.box;
        // The drum always rests upright, so it starts each draw from 0 and turns the whole way round.
        drum.LocalRotationZ %= 360f;
        var ball = View.imageBall.Node;
        float t = timeRotate;
        tween = new Sequence().SetTarget(Node)
            .AppendInterval(StartWait)
            .AppendCallback(StartDrawSound)
            .Append(drum.TweenRotateZ(Turns * 360f, t, RotateMode.FullWay).SetEase(Ease.Linear))
            .AppendCallback(Drop)
            .AppendInterval(t)
            .AppendCallback(ToFront)
            .Append(ball.TweenLocalMove(BallShow, ShowTime))
            .Join(ball.TweenScale(BallShowScale, ShowTime))
            .Join(ball.TweenRotateZ(0f, ShowTime))
            .AppendCallback(StartResultSound)
            .AppendInterval(ResultWait)
            .AppendCallback(action);
    }

    /// <summary>Shows rare ball picture <paramref name="minIdx"/> to <paramref name="maxIdx"/> − 1, drawn at random.</summary>
    public void RandomSetImage(int minIdx, int maxIdx)
    {
        int n = RandomSource.Range(minIdx, maxIdx);
        var sprite = AppResourceManager.LoadResource<Sprite>(BallFolder + TwoDigits(n));
        if (sprite is null)
        {
            App.Log(NoSpriteLog);
            return;
        }
        View.imageBall.Sprite = sprite;
    }

    public void SetTextTitle(string text) => View.textTitle.Value = text;

    public void SetTextItem(string text) => View.textContent.Value = text;

    public void SetColorBall(Color color) => View.imageBall.Color = color;

    private void StartDrawSound()
    {
        se2?.Stop();
        se1?.Loop(true);
        se1?.Play(1f);
    }

    // Out of the outlet: the body takes over, and a rare ball grows as it goes.
    private void Drop()
    {
        var ball = View.imageBall.Node;
        if (_rare) tween2 = ball.TweenScale(RareBallScale, RareGrowTime);
        ball.LocalPosition = BallDrop;
        View.rbBall.Simulated = true;
        View.objTextContent.SetActive(true);
        se1?.Stop();
    }

    private void ToFront()
    {
        View.canvasBall.SortingOrder = BallOrderFront;
        View.rbBall.Simulated = false;
    }

    // The ball stands in front with its text: the moment the outcome is shown.
    private void StartResultSound()
    {
        se2?.PlayOnce(1f);
        var ball = View.imageBall.Node;
        View.celebration.Play(ball, ball.Rect.Size * BallShowScale.X, CelebrationSeconds);
        ShowOutcome(View.textContent.Value);
    }

    private static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);
}
