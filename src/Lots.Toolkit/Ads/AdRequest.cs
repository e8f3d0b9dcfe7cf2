namespace Lots.Toolkit;

/// <summary>
/// One ask for an ad. The house ads of the stand-in need no targeting, so a request carries nothing;
/// it is made with <see cref="Builder"/> as an ad request always is.
/// </summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>Makes requests.</summary>
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
