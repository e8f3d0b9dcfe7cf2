using Lots.Toolkit;

namespace Lots.App;

public static class URL
{
    /// <summary>Opens the link in the desktop's browser; only http and https links are opened.</summary>
    public static void Open(string url_) => DeviceInfo.OpenUrl(url_);
}
