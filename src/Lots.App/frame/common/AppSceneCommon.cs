using System.Collections;
using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The permanent layer beside every screen: the background picture, the mask with its centre node,
/// the loading indicator, the fades, and the switch that blocks all input.
/// </summary>
public sealed class AppSceneCommon : AppSceneSingleton<AppSceneCommon>
{
    public CommonMain? Main;
    public CommonLoading? Loading;
    public Node? center;
    private EventSystem? m_uiEvent;
    private CtrlDialogCommon? m_notice;

    public override string Tag => "AppSceneCommon";

    protected override IEnumerator OnLoad()
    {
        // Multi-touch needs no switch: the event system follows one pointer at a time.
        m_uiEvent = getObject("EventSystem")!.GetComponent<EventSystem>()!;

        Main = CreateLayout("Common/CommonMain", Layer.BG).GetComponent<CommonMain>()!;
        Main.SetUp();

        center = CreateLayout("Common/CommonMask", Layer.System).Find("Center")
            ?? throw new InvalidOperationException("The mask layout has no \"Center\".");

        // After the mask, so the indicator draws above it.
        Loading = CreateLayout("Common/CommonLoading", Layer.System).GetComponent<CommonLoading>()!;
        Loading.SetUp();
        FocusRingLayout.Build(m_uiEvent);
        yield return null;
    }

    protected override void OnStart() => center!.LocalPosition = Vector3.Zero;

    /// <summary>
    /// Shows a notice above every screen (what went wrong with the store, say), with one button that closes it;
    /// a notice shown while another is up takes its place.
    /// </summary>
    public void ShowNotice(string body)
    {
        var notice = m_notice ??= CreateNotice();
        notice.SetNotice(body);
        notice.In();
    }

    private CtrlDialogCommon CreateNotice()
    {
        var notice = Context.Dialogs.CreateDialog(AppDialogManager.DialogType.Common, GetCanvas(Layer.System))!.GetComponent<CtrlDialogCommon>()!;
        notice.Node.Name = "StoreNotice";
        notice.AddListenerButtonCancel(() =>
        {
            Context.Sound.ClickPlay();
            notice.Out();
        });
        notice.SetActive(false);
        return notice;
    }

    /// <summary>Switches all pointer input of the app on or off; the last call decides.</summary>
    public void CollisionAll(bool enable_) => m_uiEvent?.Node.SetActive(enable_);
}
