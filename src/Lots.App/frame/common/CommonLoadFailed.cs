using Lots.Toolkit;

namespace Lots.App;

/// <summary>An overlay for a failed load that calls <see cref="OnTouch"/> once on the next touch and hides.</summary>
public sealed class CommonLoadFailed : Component
{
    public Image? m_img;
    public Action? OnTouch;

    public void SetUp()
    {
        Node.SetActive(false);
        var trigger = m_img!.Node.GetComponent<ClickTrigger>() ?? m_img.Node.AddComponent<ClickTrigger>();
        trigger.OnClick.AddListener(OnClick);
    }

    public void Play() => Node.SetActive(true);

    private void OnClick(PointerEventData eventData)
    {
        var touch = OnTouch;
        OnTouch = null;
        touch?.Invoke();
        Node.SetActive(false);
    }
}
