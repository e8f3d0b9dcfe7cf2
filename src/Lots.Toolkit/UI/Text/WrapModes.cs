namespace Lots.Toolkit;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Lines break to stay inside the width.</summary>
    Wrap,
    /// <summary>Lines break only at line breaks and may run past the edge.</summary>
    Overflow,
}

/// <summary>What text does at the bottom edge of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are not drawn (the first line always is).</summary>
    Truncate,
    /// <summary>Every line is drawn, past the edge if need be.</summary>
    Overflow,
}
