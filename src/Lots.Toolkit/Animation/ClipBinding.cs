/*
 * Resolves each curve of a clip to its target in the constructor, so that Apply only samples the
 * curves and writes the values. The three arrays run parallel to the clip's curve list: index i in
 * each belongs to curve i. Apply reads the curves from the clip again by that same index, so a
 * binding fits its clip only while IsCurrent is true.
 */
using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// The nodes and components one animator's clip writes to, found once (by path from the animator's node)
/// so that applying a pose allocates nothing. Targets that are missing or destroyed are skipped.
/// </summary>
internal sealed class ClipBinding
{
    private readonly AnimationClip _clip;
    private readonly Node?[] _nodes;
    private readonly Graphic?[] _graphics;
    private readonly CanvasGroup?[] _groups;

    public ClipBinding(AnimationClip clip, Node root)
    {
        _clip = clip;
        int n = clip.Curves.Count;
        _nodes = new Node?[n];
        _graphics = new Graphic?[n];
        _groups = new CanvasGroup?[n];
        for (int i = 0; i < n; i++)
        {
            var curve = clip.Curves[i];
            // An empty path means the animator's own node. A path that finds nothing leaves null,
            // which Apply skips.
            var node = curve.Path.Length == 0 ? root : root.Find(curve.Path);
            _nodes[i] = node;
            if (node is null) continue;
            // Only the component that the curve's property needs is looked up; the other entries
            // stay null.
            if (curve.Property == AnimatedProperty.Alpha) _graphics[i] = node.GetComponent<Graphic>();
            if (curve.Property == AnimatedProperty.GroupAlpha) _groups[i] = node.GetComponent<CanvasGroup>();
        }
    }

    /// <summary>False once curves were added to the clip after this binding was made.</summary>
    public bool IsCurrent => _nodes.Length == _clip.Curves.Count;

    public void Apply(float time)
    {
        var curves = _clip.Curves;
        for (int i = 0; i < _nodes.Length; i++)
        {
            var node = _nodes[i];
            // Checked on every call, because a node can be destroyed after the binding was made.
            if (node is null || node.IsDestroyed) continue;
            var curve = curves[i];
            if (curve.Property == AnimatedProperty.Active)
            {
                // On/off values are sampled as steps, not blended; 0.5 and above means active.
                node.SetActive(curve.Curve.EvaluateStep(time) >= 0.5f);
                continue;
            }
            float v = curve.Curve.Evaluate(time);
            switch (curve.Property)
            {
                // X and Y have separate curves, so the other axis is read back and kept: (3, 4)
                // with v = 10 becomes (10, 4).
                case AnimatedProperty.LocalPositionX: node.LocalPosition2D = new Vector2(v, node.LocalPosition2D.Y); break;
                case AnimatedProperty.LocalPositionY: node.LocalPosition2D = new Vector2(node.LocalPosition2D.X, v); break;
                case AnimatedProperty.AnchoredPositionX: node.AnchoredPosition = new Vector2(v, node.AnchoredPosition.Y); break;
                case AnimatedProperty.AnchoredPositionY: node.AnchoredPosition = new Vector2(node.AnchoredPosition.X, v); break;
                case AnimatedProperty.LocalScaleX: node.LocalScale = node.LocalScale with { X = v }; break;
                case AnimatedProperty.LocalScaleY: node.LocalScale = node.LocalScale with { Y = v }; break;
                case AnimatedProperty.LocalScale: node.LocalScale = node.LocalScale with { X = v, Y = v }; break;
                case AnimatedProperty.RotationZ: node.LocalRotationZ = v; break;
                case AnimatedProperty.Alpha:
                    // A component can be missing, or destroyed while its node lives on, so it has
                    // its own check.
                    if (_graphics[i] is { IsDestroyed: false } g) g.Color = g.Color.WithAlpha(v);
                    break;
                case AnimatedProperty.GroupAlpha:
                    if (_groups[i] is { IsDestroyed: false } group) group.Alpha = v;
                    break;
            }
        }
    }
}
