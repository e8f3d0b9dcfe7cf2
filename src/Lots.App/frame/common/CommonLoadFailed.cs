using Lots.Toolkit;

namespace Lots.App;

/// <summary>An overlay for a failed load that calls <see cref="OnTouch"/> once on the next touch and hides.</summary>
public sealed class CommonLoadFailed : Component
{
    private readonly BoundView<CommonLoadFailedView> m_view = new();

    public Action? OnTouch;

    /// <summary>The nodes of the overlay it was given.</summary>
    public CommonLoadFailedView View => m_view.Value;

    /// <summary>Takes the overlay's nodes; once, before <see cref="SetUp"/>.</summary>
    public void Bind(CommonLoadFailedView view) => m_view.Give(view);

    public void SetUp()
    {
        Node.SetActive(false);
        var touched = View.m_img.Node;
        var trigger = touched.GetComponent<ClickTrigger>() ?? touched.AddComponent<ClickTrigger>();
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

/// <summary>The nodes of a load-failure overlay.</summary>
public sealed record CommonLoadFailedView
{
    /// <summary>The image that takes the touch.</summary>
    public required Image m_img { get; init; }
}
