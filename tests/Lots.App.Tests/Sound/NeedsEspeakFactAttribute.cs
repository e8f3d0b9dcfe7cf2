using Lots.ContentGen.Sounds;

namespace Lots.App.Tests.Sound;

/// <summary>A fact that is skipped, saying why, on a machine without espeak-ng.</summary>
public sealed class NeedsEspeakFactAttribute : FactAttribute
{
    public NeedsEspeakFactAttribute()
    {
        if (!KidsVoices.Available()) Skip = $"{KidsVoices.Program} is not installed, so the idle voices cannot be made here to compare";
    }
}
