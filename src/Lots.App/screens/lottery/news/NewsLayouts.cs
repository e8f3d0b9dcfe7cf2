using Lots.Toolkit;

namespace Lots.App.Scenes.News;

/// <summary>
/// The newscast screen's two layouts, "News/NewsMain" and "News/NewsBgMain", the pictures they show, and
/// the state machine of the caster's face.
/// </summary>
public static class NewsLayouts
{
    public const string MainPath = "News/NewsMain";
    public const string BgPath = "News/NewsBgMain";

    private const string PictureFolder = "Sprite/News/";
    public const string Background = PictureFolder + "NewsBg";
    public const string Desk = PictureFolder + "lottery05-News_Desk";
    public const string DeskProps = PictureFolder + "lottery05-News_DeskProps";
    public const string Headline = PictureFolder + "lottery05-News_Headline";
    public const string Bubble = PictureFolder + "lottery05-News_Bubble";
    public const string Card = PictureFolder + "lottery05-News_Card";
    public const string CardPlate = PictureFolder + "lottery05-News_CardPlate";
    public static readonly string[] TvBoards = [PictureFolder + "lottery05-News_TvBoard01", PictureFolder + "lottery05-News_TvBoard02"];

    /// <summary>The face's states, whose clips are under "Animator/News/AnnouncerFace/".</summary>
    public const string FaceIdle = "Idle", FaceTalk = "Talk";
    private const string FaceClipFolder = "News/AnnouncerFace/";

    public static void RegisterAll()
    {
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + MainPath, NewsMainLayout.Build);
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + BgPath, BuildBackground);
    }

    /// <summary>
    /// The face at rest, and talking while "announcerMoveFlg" is true: the two faces take turns, so the
    /// mouth opens and closes. A missing clip leaves its state out.
    /// </summary>
    public static AnimatorController FaceController()
    {
        var controller = new AnimatorController().AddParameter(CtrlNews.AnnouncerMoveFlg);
        var idle = AppResourceManager.LoadAnimationClip(FaceClipFolder + FaceIdle);
        var talk = AppResourceManager.LoadAnimationClip(FaceClipFolder + FaceTalk);
        if (idle is not null) controller.AddState(idle);
        if (talk is not null) controller.AddState(talk);
        if (idle is null || talk is null) return controller;
        return controller
            .AddTransition(FaceIdle, FaceTalk, CtrlNews.AnnouncerMoveFlg, true)
            .AddTransition(FaceTalk, FaceIdle, CtrlNews.AnnouncerMoveFlg, false);
    }

    /// <summary>The studio, covering the screen at the picture's own aspect.</summary>
    private static Node BuildBackground()
    {
        var root = Ui.Panel("NewsBgMain", null).Stretch();
        var image = Ui.Panel("picture", root).Image(Load(Background), Color.White);
        image.RaycastTarget = false;
        image.Node.AddComponent<CoverFit>();
        return root;
    }

    /// <summary>A picture of this screen by its path under the content folder; null when missing.</summary>
    public static Sprite? Load(string path) => AppResourceManager.LoadResource<Sprite>(path);
}
