namespace Lots.App;

/// <summary>The ads manager singleton; it has no members and nothing creates it.</summary>
public sealed class AppAdsManager : MonoSingleton<AppAdsManager>
{
}
