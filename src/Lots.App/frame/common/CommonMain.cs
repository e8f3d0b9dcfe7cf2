using Lots.Toolkit;

namespace Lots.App;

/// <summary>The common layer's full-screen background picture.</summary>
public sealed class CommonMain : Component
{
    public Image? m_img;

    public void SetUp() => m_img!.Enabled = true;

    /// <summary>Shows a picture from the image folder ("Background/black").</summary>
    public void SetImg(string imgPath_)
    {
        m_img!.Enabled = true;
        m_img.Sprite = AppResourceManager.LoadImg(imgPath_);
    }
}
