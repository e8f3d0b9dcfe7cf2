using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>The whole-screen tweens of a draw screen's root; each runs its action, when there is one, at its end.</summary>
public sealed class ScreenSlide
{
    /// <summary>How far to the right the screen waits before it slides in, and how far left it slides out.</summary>
    public const float SlideDistance = 1000f;

    public const float SlideSeconds = 0.3f;
    public const float ScaleSeconds = 0.5f;

    private readonly Node m_root;

    public ScreenSlide(Node root) => m_root = root;

    /// <summary>Puts the screen off to the right, where it waits for <see cref="FromRight"/>.</summary>
    public void PutAway() => m_root.LocalPosition = new Vector3(SlideDistance, 0, 0);

    public void FromRight(Action? action) => Play(m_root.TweenLocalMove(Vector3.Zero, SlideSeconds).SetEase(Ease.Linear), action);

    public void ToLeft(Action? action) =>
        Play(m_root.TweenLocalMove(new Vector3(-SlideDistance, 0, 0), SlideSeconds).SetEase(Ease.Linear), action);

    public void ToSmall(Action? action) => Play(m_root.TweenScale(Vector3.Zero, ScaleSeconds), action);

    public void ToBig(Action? action) => Play(m_root.TweenScale(Vector3.One, ScaleSeconds), action);

    private void Play(Tween tween, Action? action)
    {
        var sequence = new Sequence().SetTarget(m_root).Append(tween);
        if (action is not null) sequence.AppendCallback(action);
    }
}
