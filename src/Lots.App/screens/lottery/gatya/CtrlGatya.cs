using System.Globalization;
using System.Numerics;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Scenes.Gatya;

/// <summary>
/// The capsule machine's presentation: the handle turns once, a small capsule in the item's colour slides
/// down the chute into the pocket, comes forward growing and turning on its side, shakes, and splits open;
/// the prize card with the item's text grows out of it. Positions are in the frame of the capsule's parent.
/// </summary>
public sealed class CtrlGatya : SeriesDirectingBase
{
    public const string DesignFolder = "Sprite/Gacha/Designs/DesignMono";
    public const string FixedDesignFolder = "Sprite/Gacha/Designs/DesignMonoFxd";
    public const string NoSpriteLog = " --- No Sprite Resource --- ";

    /// <summary>The capsule's sorting order in the chute (behind its front) and once it has come out.</summary>
    public const int CapsuleOrderInChute = 10, CapsuleOrderFront = 20;

    /// <summary>In the chute, small.</summary>
    public static readonly Vector3 CapsuleStart = new(140, -280, 0);
    public static readonly Vector3 CapsuleStartScale = new(0.15f, 0.15f, 0);

    /// <summary>In the pocket below the chute.</summary>
    public static readonly Vector3 CapsuleOut = new(140, -380, 0);

    /// <summary>In front of the machine, at full size.</summary>
    public static readonly Vector3 CapsuleShow = new(0, -140, 0);

    /// <summary>Where the halves fly to, in the capsule's frame.</summary>
    public static readonly Vector3 TopOpen = new(380, 0, 0), UnderOpen = new(-380, 0, 0);

    /// <summary>The halves' turn as the capsule comes forward: on its side, the seam upright.</summary>
    public const float HalvesAngle = -90f;

    public const float DropTime = 0.5f, OutWait = 0.5f, ForwardTime = 1f, OpenTime = 1f, CardGrowTime = 0.5f;

    /// <summary>The capsule's shake before it opens.</summary>
    public const float ShakeStrength = 30f;
    public const int ShakeVibrato = 10;

    private readonly BoundView<CtrlGatyaView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlGatyaView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the first draw.</summary>
    public void Bind(CtrlGatyaView view) => m_view.Give(view);

    /// <summary>The handle's turning time.</summary>
    public float timeRotate;

    /// <summary>How long the capsule shakes before it opens.</summary>
    public float timeCapsuleOpen;

    public override void SpeedSet(Speed speed) => (timeRotate, timeCapsuleOpen) = speed switch
    {
        Speed.Fast => (2f, 0.1f),
        Speed.Low => (2f, 3f),
        _ => (2f, 1f),
    };

    protected override void Start() => View.content.LocalScale = Vector3.Zero;

    /// <summary>Puts the capsule back in the chute, closed and small, the handle upright and the card hidden.</summary>
    public override void Init()
    {
        View.celebration.Clear();
        var node = View.capsule;
        node.LocalPosition = CapsuleStart;
        node.LocalScale = CapsuleStartScale;
        Close(View.capsuleTop.Node);
        Close(View.capsuleUnder.Node);
        View.mawaru.LocalEulerAngles = Vector3.Zero;
        View.content.LocalScale = Vector3.Zero;
        View.canvasCapsule.SortingOrder = CapsuleOrderInChute;
    }

    /// <summary>The draw; <paramref name="action"/> runs as soon as the prize card has grown out.</summary>
    public void PlayGatya(Action action)
    {
        var node = View.capsule;
        var top = View.capsuleTop.Node;
        var under = View.capsuleUnder.Node;
        tween = new Sequence().SetTarget(Node)
            .AppendCallback(StartDrawSound)
            .Append(View.mawaru.TweenRotateZ(360f, timeRotate, RotateMode.FullWay))
            .Append(node.TweenLocalMove(CapsuleOut, DropTime))
            .AppendCallback(ComeOut)
            .AppendInterval(OutWait)
            .Append(node.TweenLocalMove(CapsuleShow, ForwardTime))
            .Join(node.TweenScale(Vector3.One, ForwardTime))
            .Join(top.TweenRotateZ(HalvesAngle, ForwardTime))
            .Join(under.TweenRotateZ(HalvesAngle, ForwardTime))
            .Append(node.TweenShakePosition(timeCapsuleOpen, ShakeStrength, ShakeVibrato, randomness: 0f, snapping: false, fadeOut: true)
                .SetEase(Ease.Linear))
            .AppendCallback(StartResultSound)
            .Append(top.TweenLocalMove(TopOpen, OpenTime))
            .Join(under.TweenLocalMove(UnderOpen, OpenTime))
            .Join(View.content.TweenScale(Vector3.One, CardGrowTime))
            .AppendCallback(action);
    }

    /// <summary>Shows one of <see cref="itemImages"/>, drawn at random, and hides the others.</summary>
    public void RandomSetImage()
    {
        int k = RandomSource.Range(0, View.itemImages.Length);
        for (int i = 0; i < View.itemImages.Length; i++) View.itemImages[i].Node.SetActive(i == k);
    }

    /// <summary>
    /// Gives the prize card and the title banner design <paramref name="minIdx"/> to <paramref name="maxIdx"/> − 1,
    /// drawn at random, with its fixed-colour layers, and the banner a random tint.
    /// </summary>
    public void RandomSetDesignImage(int minIdx, int maxIdx)
    {
        int n = RandomSource.Range(minIdx, maxIdx);
        var number = n.ToString("000", CultureInfo.InvariantCulture);
        var design = AppResourceManager.LoadResource<Sprite>(DesignFolder + number);
        var layer = AppResourceManager.LoadResource<Sprite>(FixedDesignFolder + number);
        if (design is null || layer is null)
        {
            App.Log(NoSpriteLog);
            return;
        }
        View.imageMask.Sprite = design;
        View.imageTitle.Sprite = design;
        View.imageFxd.Sprite = layer;
        View.imageTitleFxd.Sprite = layer;
        View.imageTitle.Color = FormatColor.GetRandomRgbColorRange(120, 255);
    }

    public void SetColorSignboardRandom() => View.signboard.Color = FormatColor.GetRandomRgbColorRange(0, 212);

    public void SetTextTitle(string text) => View.textTitle.Value = text;

    public void SetTextItem(string text) => View.textItem.Value = text;

    public void SetTextGatya(string text) => View.textGatya.Value = text;

    public void SetColorCapsule(Color color) => View.capsuleUnder.Color = color;

    public void SetColorItems(Color color) => View.imageMask.Color = color;

    private void StartDrawSound()
    {
        se2?.Stop();
        se1?.Loop(true);
        se1?.Play(1f);
    }

    private void ComeOut()
    {
        View.canvasCapsule.SortingOrder = CapsuleOrderFront;
        se1?.Stop();
    }

    // The capsule opens and the prize card grows out: the moment the outcome is shown.
    private void StartResultSound()
    {
        se2?.PlayOnce(1f);
        // The card is still growing out of the capsule: its halo is for the card at its full size.
        var card = View.content;
        View.celebration.Play(card, card.Rect.Size, CelebrationSeconds);
        ShowOutcome(View.textItem.Value);
    }

    // A half back on the seam, unturned.
    private static void Close(Node half)
    {
        half.LocalPosition = Vector3.Zero;
        half.LocalEulerAngles = Vector3.Zero;
    }
}
