using System.Collections;

namespace Lots.App;

/// <summary>What navigation drives on a screen object.</summary>
public interface IAppScene
{
    void onFrom(Dictionary<string, object>? args_);
    void onStart();
    IEnumerator onLoad(Action? onLoaded_);
    IEnumerator onUnLoad();
}
