using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The four fade layouts "Fade/FadeOn", "Fade/FadeDefault", "Fade/FadeChara" and "Fade/FadeRing": a
/// full-screen root with the fade's controller and an animator whose states "In" and "Out" are the clips
/// under "Animator/Fade/&lt;layout name&gt;/". "Out" covers the screen, "In" uncovers it; the covers take
/// every touch while shown. As built, before either state has played, a fade is uncovered.
/// </summary>
internal static class FadeLayouts
{
    public const string Folder = "Fade/";

    // An iris picture is this many units wide at scale 1, enough for its see-through shape to clear the
    // canvas of any window; its surround reaches far enough to cover the canvas down to the clips'
    // smallest scale.
    private const float IrisSize = 3600f;
    private const float IrisSurround = 80000f;

    // The wipe's sheet reaches this far beyond the top and bottom of the screen, so its scalloped ends
    // stay out of sight while it covers; the clips move it from above the screen to below.
    private const float WipeOverhang = 160f;
    private const float WipeAway = 1800f;

    // The plain cover is the paper of the screens.
    private static readonly Color Plain = Theme.Paper;

    public static void RegisterAll()
    {
        Register<AppFadeOn>("FadeOn", BuildOn);
        Register<AppFadeDefault>("FadeDefault", BuildDefault);
        Register<AppFadeChara>("FadeChara", root => BuildIris(root, LookPictures.FadeIrisChara));
        Register<AppFadeRing>("FadeRing", root => BuildIris(root, LookPictures.FadeIrisRing));
    }

    private static void Register<T>(string name, Action<Node> content) where T : AppFade, new() =>
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + Folder + name, () => Build<T>(name, content));

    private static Node Build<T>(string name, Action<Node> content) where T : AppFade, new()
    {
        var root = Ui.Panel(name, null).Stretch();
        content(root);
        var anim = root.AddComponent<Animator>();
        anim.Speed = 0f;
        var controller = new AnimatorController();
        AddState(controller, name, AppFade.StateOut);
        AddState(controller, name, AppFade.StateIn);
        anim.Controller = controller;
        root.AddComponent<T>().m_anim = anim;
        return root;
    }

    private static void AddState(AnimatorController controller, string layout, string state)
    {
        var clip = AppResourceManager.LoadAnimationClip(Folder + layout + "/" + state);
        if (clip is not null) controller.AddState(clip);
    }

    // A plain full-screen cover whose opacity the clips move.
    private static void BuildOn(Node root) =>
        Ui.Panel("cover", root).Stretch().Image(Plain.WithAlpha(0f));

    // A drawn sheet over the whole width of the screen that the clips slide down across it.
    private static void BuildDefault(Node root)
    {
        var wipe = Ui.Panel("wipe", root).Inset(0, -WipeOverhang, 0, -WipeOverhang);
        wipe.AnchoredPosition += new System.Numerics.Vector2(0, WipeAway);
        wipe.Image(LookPictures.Load(LookPictures.FadeWipe), Color.White);
    }

    // A picture with a see-through shape in its middle, ringed by covers of the picture's own surround
    // colour, that the clips scale down to close and up to open; a full cover takes over once the shape
    // has shrunk to a dot.
    private static void BuildIris(Node root, string picture)
    {
        var sprite = LookPictures.Load(picture);
        var surround = sprite is null ? Theme.Ink : (Color)sprite.Texture.GetPixel((int)sprite.TextureRect.X, (int)sprite.TextureRect.Y);
        var iris = Ui.Panel("iris", root).Anchor(0.5f, 0.5f).Size(IrisSize, IrisSize);
        iris.Image(sprite, Color.White);
        float reach = IrisSize / 2f + IrisSurround / 2f;
        float across = IrisSurround * 2f + IrisSize;
        Ui.Panel("coverTop", iris).Anchor(0.5f, 0.5f).Size(across, IrisSurround).Pos(0, reach).Image(surround);
        Ui.Panel("coverBottom", iris).Anchor(0.5f, 0.5f).Size(across, IrisSurround).Pos(0, -reach).Image(surround);
        Ui.Panel("coverLeft", iris).Anchor(0.5f, 0.5f).Size(IrisSurround, IrisSize).Pos(-reach, 0).Image(surround);
        Ui.Panel("coverRight", iris).Anchor(0.5f, 0.5f).Size(IrisSurround, IrisSize).Pos(reach, 0).Image(surround);
        Ui.Panel("solid", root).Stretch().Active(false).Image(surround);
    }
}
