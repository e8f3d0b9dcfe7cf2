namespace Lots.Toolkit;

/// <summary>What an input field accepts.</summary>
public enum ContentType
{
    /// <summary>Any text.</summary>
    Standard,
    /// <summary>Digits only (full-width digits are taken as ASCII ones).</summary>
    IntegerNumber,
    /// <summary>Digits with an optional minus sign in front.</summary>
    SignedIntegerNumber,
}

/// <summary>How an input field treats lines.</summary>
public enum LineType
{
    /// <summary>One line that scrolls sideways; Return ends the edit.</summary>
    SingleLine,
    /// <summary>Wrapped lines; Return ends the edit.</summary>
    MultiLineSubmit,
    /// <summary>Wrapped lines; Return starts a new line.</summary>
    MultiLineNewline,
}
