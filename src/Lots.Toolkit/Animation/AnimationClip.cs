namespace Lots.Toolkit;

/// <summary>
/// One curve of a clip: a property of the node at <see cref="Path"/> relative to the animator's node
/// ("" is the animator's node itself, "a/b" a descendant by child names).
/// </summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);

/// <summary>
/// Keyframe curves over node properties with a length in seconds. Built in code,
/// <c>new AnimationClip("In", 0.5f).Add("body", AnimatedProperty.LocalScale, new AnimationCurve().Key(0, 0).Key(0.5f, 1))</c>,
/// or read from a JSON data asset (see <see cref="AnimationClipJson"/>).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!float.IsFinite(length) || length < 0) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is a finite number of seconds, 0 or more.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>The clip's name, which is also the name of the animator state that plays it.</summary>
    public string Name { get; }

    public float Length { get; }

    /// <summary>Whether playing on past the end starts again from the beginning (else the clip holds its end).</summary>
    public bool Loop { get; }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    public AnimationClip Add(string path, AnimatedProperty property, AnimationCurve curve)
    {
        _curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    public override string ToString() => Name;
}
