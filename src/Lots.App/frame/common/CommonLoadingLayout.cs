using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Common/CommonLoading": a dimmed cover that takes every touch, with a rounded card in its
/// middle where a ticket wheel turns above three dots that hop one after the other. The turning and the
/// hopping are the looping state "Normal" ("Animator/Common/CommonLoading/Normal").
/// </summary>
internal static class CommonLoadingLayout
{
    public const string Path = "Common/CommonLoading";
    public const string ClipFolder = "Common/CommonLoading/";

    private const float CardWidth = 260f;
    private const float CardHeight = 280f;
    private const float WheelSize = 150f;
    private const float DotSize = 30f;
    private const float DotSpacing = 48f;
    private static readonly Color[] DotColours = [Theme.Primary, Theme.Secondary, Theme.Sky];

    public static Node Build()
    {
        var root = Ui.Panel("CommonLoading", null).Stretch();
        root.Image(Theme.Backdrop);

        var card = Look.Panel("card", root, CardWidth, CardHeight);
        Ui.Panel("wheel", card).Size(WheelSize, WheelSize).Pos(0, 38)
            .Image(LookPictures.Load(LookPictures.LoadingWheel), Color.White).RaycastTarget = false;
        for (int i = 0; i < DotColours.Length; i++)
        {
            Ui.Panel("dot" + i, card).Size(DotSize, DotSize).Pos((i - 1) * DotSpacing, -90)
                .Image(LookPictures.Load(LookPictures.LoadingDot), DotColours[i]).RaycastTarget = false;
        }

        var anim = root.AddComponent<Animator>();
        anim.Speed = 0f;
        var controller = new AnimatorController();
        var normal = AppResourceManager.LoadAnimationClip(ClipFolder + CommonLoading.StateNormal);
        if (normal is not null) controller.AddState(normal);
        anim.Controller = controller;
        root.AddComponent<CommonLoading>().Bind(new CommonLoadingView { m_anim = anim });
        return root;
    }
}

/// <summary>The parts of the loading indicator, as its layout made them.</summary>
public sealed record CommonLoadingView
{
    /// <summary>The indicator's animator, with the looping state "Normal".</summary>
    public required Animator m_anim { get; init; }
}
