namespace Lots.App;

/// <summary>What the screens do with an ad unit.</summary>
public interface IAds
{
    void Init();
    void Load();
    void Release();
    void Show();
}
