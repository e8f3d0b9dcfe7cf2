using Lots.Toolkit;

namespace Lots.App;

/// <summary>The common layer's full-screen background picture.</summary>
public sealed class CommonMain : Component
{
    private readonly BoundView<CommonMainView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CommonMainView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the layer is set up.</summary>
    public void Bind(CommonMainView view) => m_view.Give(view);

    public void SetUp() => View.m_img.Enabled = true;

    /// <summary>Shows a picture from the image folder ("Background/black").</summary>
    public void SetImg(string imgPath_)
    {
        var image = View.m_img;
        image.Enabled = true;
        image.Sprite = AppResourceManager.LoadImg(imgPath_);
    }
}
