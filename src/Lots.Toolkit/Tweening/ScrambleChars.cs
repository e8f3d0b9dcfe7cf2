namespace Lots.Toolkit;

/// <summary>Character sets for the scrambled part of a text tween.</summary>
public static class ScrambleChars
{
    public const string Uppercase = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const string Lowercase = "abcdefghijklmnopqrstuvwxyz";
    public const string Numerals = "0123456789";
    public const string Alphanumeric = Uppercase + Lowercase + Numerals;
}
