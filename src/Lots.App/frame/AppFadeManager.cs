using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Puts a full-screen fade layout on the common layer's System canvas, where it stays while screens
/// change under it, and plays its fade-out or fade-in. At most one fade layout exists at a time.
/// </summary>
public sealed class AppFadeManager : AppComponent
{
    public enum FadeType
    {
        None = 0,
        On = 1,
        Default = 2,
        Chara = 3,
        Ring = 4,
    }

    private readonly Dictionary<FadeType, string> m_fadeNames = new()
    {
        [FadeType.On] = "FadeOn",
        [FadeType.Default] = "FadeDefault",
        [FadeType.Chara] = "FadeChara",
        [FadeType.Ring] = "FadeRing",
    };

    private Node? m_fadeObj;
    private IAppFade? m_fade;

    /// <summary>Puts a fresh fade layout of that kind in place (even for the kind already there).</summary>
    public AppFadeManager SetFade(FadeType type_)
    {
        m_fadeObj?.Destroy();
        m_fadeObj = null;
        m_fade = null;
        if (m_fadeNames.TryGetValue(type_, out var name))
        {
            var canvas = Context.Common?.GetCanvas(AppScene.Layer.System);
            m_fadeObj = Context.Resources.CreateLayout("Fade/" + name, canvas);
            m_fade = m_fadeObj is null ? null : Controller(type_, m_fadeObj);
        }
        return this;
    }

    // Each kind's layout is driven by its own controller class.
    private static IAppFade? Controller(FadeType type_, Node fadeObj_) => type_ switch
    {
        FadeType.On => fadeObj_.GetComponent<AppFadeOn>(),
        FadeType.Default => fadeObj_.GetComponent<AppFadeDefault>(),
        FadeType.Chara => fadeObj_.GetComponent<AppFadeChara>(),
        FadeType.Ring => fadeObj_.GetComponent<AppFadeRing>(),
        _ => null,
    };

    /// <summary>Plays the fade-out; the layout stays shown, covering the screen.</summary>
    public void Out(Action? finish_)
    {
        if (m_fade is not null) m_fade.Out(finish_);
        else finish_?.Invoke();
    }

    /// <summary>Plays the fade-in, hides the layout, then calls <paramref name="finish_"/>.</summary>
    public void In(Action? finish_)
    {
        var fadeObj = m_fadeObj;
        if (m_fade is not null)
        {
            m_fade.In(() =>
            {
                fadeObj?.SetActive(false);
                finish_?.Invoke();
            });
            return;
        }
        finish_?.Invoke();
        fadeObj?.SetActive(false);
    }

    /// <summary>Hides the current fade layout, if any; it stays until the next <see cref="SetFade"/>.</summary>
    public void Disable() => m_fadeObj?.SetActive(false);
}
