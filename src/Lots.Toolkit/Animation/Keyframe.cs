namespace Lots.Toolkit;

/// <summary>How a curve moves from a key to the next one.</summary>
public enum KeyInterpolation
{
    /// <summary>A straight line to the next key.</summary>
    Linear,
    /// <summary>The key's value holds until the next key.</summary>
    Constant,
    /// <summary>A cubic Hermite segment using this key's out-tangent and the next key's in-tangent (0 and 0 eases in and out).</summary>
    Smooth,
}

/// <summary>One key of a curve. Tangents are in value units per second.</summary>
public readonly record struct Keyframe(
    float Time,
    float Value,
    KeyInterpolation Interpolation = KeyInterpolation.Linear,
    float InTangent = 0f,
    float OutTangent = 0f);
