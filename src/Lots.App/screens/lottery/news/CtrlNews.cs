using System.Numerics;
using System.Collections;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Scenes.News;

/// <summary>
/// The newscast: a caster in a freshly coloured outfit slides in behind the desk, the studio board goes on
/// air, the caster speaks a cue line, the template's title comes up as the headline, a second line follows,
/// then the result card with the winner on the board and the closing line.
/// </summary>
public sealed class CtrlNews : SpokenDirectingBase
{
    public const string TextIdPrefix = "Serif_News_";

    /// <summary>The name of the face animation's parameter: true while the caster talks.</summary>
    public const string AnnouncerMoveFlg = "announcerMoveFlg";

    /// <summary>Where the caster sits behind the desk, and where the slide in starts, off to the right.</summary>
    public static readonly Vector3 AnnouncerHome = new(258, -162, 0);
    public static readonly Vector3 AnnouncerOffstage = new(600, -162, 0);

    /// <summary>The outfit's random colour has one channel at each of these and one between.</summary>
    public const int OutfitLow = 60, OutfitHigh = 255;

    public const string NoSpriteResource = " --- No Sprite Resource --- ";

    private const float SlideSeconds = 0.5f;
    private const float OnAirDelay = 0.5f;
    private const float ResultDelay = 1.5f;

    // The four pictures of each caster, kind 0 the man and 1 the woman: body, body front, face 1, face 2.
    private static readonly string[][] CasterPictures = [CasterPaths("Man"), CasterPaths("Woman")];

    private readonly BoundView<CtrlNewsView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlNewsView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the first draw.</summary>
    public void Bind(CtrlNewsView view) => m_view.Give(view);

    /// <summary>The studio board's two pictures: 0 before the news, 1 during it.</summary>
    public Sprite?[] spriteTvBoards = new Sprite?[2];

    /// <summary>The chosen caster's body and body front, and its two faces.</summary>
    public Sprite?[] announcers = new Sprite?[2];
    public Sprite?[] announcersFace = new Sprite?[2];

    /// <summary>Seconds between the caster's lines.</summary>
    public float interval;

    public CtrlDialogResult? ctrlDialogResult;

    private Action? m_action;
    private Action? m_onAir, m_cue, m_headline, m_resultA, m_result, m_closing, m_resultIn;

    protected override void Awake()
    {
        m_onAir = OnAir;
        m_cue = Cue;
        m_headline = Headline;
        m_resultA = () => SetTextSerif(1, "ResultA");
        m_result = ShowResult;
        m_closing = Closing;
        m_resultIn = () => ctrlDialogResult?.In(null);
    }

    public override void SpeedSet(Speed speed)
    {
        interval = speed switch
        {
            Speed.Fast => 1.0f,
            Speed.Low => 5.0f,
            _ => 2.5f,
        };
    }

    /// <summary>The caster at the desk, no caption, headline or card, no lines, the board before the news, the face at rest.</summary>
    public override void Init()
    {
        View.imageAnnouncer.Node.LocalPosition = AnnouncerHome;
        View.textFixed.Value = "";
        View.objTitle.SetActive(false);
        View.objContent.SetActive(false);
        View.winnerGlow.Hide();
        for (int i = 0; i < View.textSerif.Length; i++) HideTextSerif(i);
        ShowBoard(0);
        SetTalking(false);
    }

    /// <summary>
    /// Chooses the caster, the woman for 1 and the man otherwise, shows its four pictures and gives the
    /// outfit a random strong colour. A picture that is missing is reported and left empty.
    /// </summary>
    public void SetAnnouncer(int index)
    {
        var paths = CasterPictures[index == 1 ? 1 : 0];
        announcers[0] = LoadCaster(paths[0]);
        announcers[1] = LoadCaster(paths[1]);
        announcersFace[0] = LoadCaster(paths[2]);
        announcersFace[1] = LoadCaster(paths[3]);
        View.imageAnnouncer.Sprite = announcers[0];
        View.imageAnnouncerDesign.Sprite = announcers[1];
        View.imageAnnouncerFace.Sprite = announcersFace[0];
        View.imageAnnouncerFace02.Sprite = announcersFace[1];
        SetColorRandom(View.imageAnnouncerDesign, OutfitLow, OutfitHigh);
    }

    /// <summary>Line <paramref name="idx"/> becomes one of the three texts "Serif_News_" + type + "_01" to "_03", drawn at random.</summary>
    public void SetTextSerif(int idx, string textType)
    {
        int n = RandomSource.Range(1, 4);
        View.textSerif[idx].Value = Context.Texts.GetTextByTargetName(
            TextIdPrefix + textType + "_" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            AppConst.Language.Enum.Language.Default);
    }

    public void HideTextSerif(int idx) => View.textSerif[idx].Value = "";

    /// <summary>Colours the image with a random strong colour: one channel at <paramref name="min"/>, one at <paramref name="max"/>.</summary>
    public void SetColorRandom(Image imgObj, int min, int max) => imgObj.Color = FormatColor.GetRandomRgbColorRange(min, max);

    /// <summary>A random skin tone.</summary>
    public Color GetColorSkinRandom() => FormatColor.GetRandomRgbColorSkinRange(0, 80, RandomSource.Range(0, 2));

    public override void SetTextTitle(string text) => View.textTitle.Value = text;

    /// <summary>The headline strip shows the title until a draw starts; the broadcast then brings it in on its cue.</summary>
    public override void ShowIdle(string title)
    {
        base.ShowIdle(title);
        View.objTitle.SetActive(true);
    }

    public override void SetTextItem(string text) => View.textItem.Value = text;

    /// <summary>The caption stays as <see cref="Init"/> left it.</summary>
    public void SetTextFixed(string text) { }

    public override void SetColorCard(Color color) => View.imageCard.Color = color;

    public override void SetResultDialog(CtrlDialogResult dialog) => ctrlDialogResult = dialog;

    /// <summary>
    /// Runs the newscast as one sequence and calls <paramref name="action"/> 1.5 seconds after the closing
    /// line, as the result dialog begins to slide in.
    /// </summary>
    public override void Play(Action action)
    {
        m_action = action;
        var caster = View.imageAnnouncer.Node;
        caster.LocalPosition = AnnouncerOffstage;
        tween = new Sequence().SetTarget(this)
            .Append(caster.TweenLocalMove(AnnouncerHome, SlideSeconds).SetEase(Ease.Linear))
            .AppendCallback(m_onAir!)
            .AppendInterval(OnAirDelay)
            .AppendCallback(m_cue!)
            .AppendInterval(interval)
            .AppendCallback(m_headline!)
            .AppendInterval(0.5f * interval)
            .AppendCallback(m_resultA!)
            .AppendInterval(interval)
            .AppendCallback(m_result!)
            .AppendCallback(m_closing!)
            .AppendInterval(ResultDelay)
            .AppendCallback(m_resultIn!);
    }

    private void ShowBoard(int index) => View.imageTvBoards.Sprite = spriteTvBoards[index];

    private void SetTalking(bool talking) => View.announcerFaceAnim.SetBool(AnnouncerMoveFlg, talking);

    private void OnAir()
    {
        se2?.Stop();
        se1?.Loop(true);
        se1?.Play(1f);
        ShowBoard(0);
        SetTalking(true);
    }

    private void Cue()
    {
        ShowBoard(1);
        SetTextSerif(0, "Cue");
    }

    private void Headline()
    {
        HideTextSerif(0);
        View.objTitle.SetActive(true);
    }

    private void ShowResult()
    {
        View.objContent.SetActive(true);
        SetTextSerif(2, "ResultB");
        ShowOutcome(View.textItem.Value);
    }

    private void Closing()
    {
        se1?.Stop();
        se2?.PlayOnce(1f);
        var card = View.objContent;
        View.winnerGlow.Show(card, card.Rect.Size, CelebrationSeconds);
        StartRoutine(AfterResultDelay(m_action));
        SetTalking(false);
    }

    private static IEnumerator AfterResultDelay(Action? action)
    {
        yield return new WaitForSeconds(ResultDelay);
        action?.Invoke();
    }

    private static Sprite? LoadCaster(string path)
    {
        var sprite = AppResourceManager.LoadResource<Sprite>(path);
        if (sprite is null) Log.Error(NoSpriteResource);
        return sprite;
    }

    private static string[] CasterPaths(string kind)
    {
        var prefix = "Sprite/News/" + kind + "/lottery05-News_caster_" + kind;
        return [prefix + "Body", prefix + "BodyFront", prefix + "Face01", prefix + "Face02"];
    }
}
