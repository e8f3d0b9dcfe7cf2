using System.Diagnostics;
using System.Text.RegularExpressions;
using Lots.App.Tests.Desktop;

namespace Lots.App.Tests.Security;

/// <summary>
/// No secret is committed: no tracked file holds a private key or an access token, none is a key file,
/// and the only ad unit identifiers in the repository are the ad provider's published test units,
/// named by the ads code alone (the production units are settings of the build).
/// </summary>
public sealed class RepositorySecretsTests
{
    private static readonly (string Kind, Regex Pattern)[] Secrets =
    [
        ("private key", new(@"-----BEGIN ([A-Z0-9]+ )*PRIVATE KEY( BLOCK)?-----")),
        ("PuTTY key", new(@"PuTTY-User-Key-File-\d")),
        ("GitHub token", new(@"\b(gh[pousr]_[A-Za-z0-9]{36}|github_pat_[A-Za-z0-9_]{22,})")),
        ("AWS access key", new(@"\b(AKIA|ASIA)[0-9A-Z]{16}\b")),
        ("Google API key", new(@"\bAIza[0-9A-Za-z_\-]{35}")),
        ("Slack token", new(@"\bxox[abpors]-[A-Za-z0-9-]{10,}")),
        ("npm token", new(@"\bnpm_[A-Za-z0-9]{36}\b")),
        ("NuGet API key", new(@"\boy2[a-z0-9]{43}\b")),
        ("secret API key", new(@"\b[sr]k_live_[A-Za-z0-9]{16,}|\bsk-[A-Za-z0-9_\-]{32,}")),
        ("JSON web token", new(@"\beyJ[A-Za-z0-9_-]{8,}\.eyJ[A-Za-z0-9_-]{8,}\.[A-Za-z0-9_-]{8,}")),
        ("secret-named value", new(@"(?i)(password|passwd|secret|token|api[_-]?key)\w*[""']?\s*[=:]\s*[""'][A-Za-z0-9+/=_\-]{16,}[""']")),
    ];

    private static readonly Regex AdUnit = new(@"ca-app-pub-(\d{16})[/~]\d{10}");

    /// <summary>The publisher of the ad provider's published test units.</summary>
    private const string SamplePublisher = "3940256099942544";

    private const string AdsCode = "src/Lots.App/ads/AdUnitIds.cs";

    private static readonly Regex KeyFileName = new(@"(?i)(\.(pem|key|p12|pfx|jks|keystore|ppk|asc|gpg)|(^|/)(id_(rsa|dsa|ecdsa|ed25519)|\.env|\.npmrc|\.netrc|nuget\.config))$");

    private static readonly string Root = LotsExecutable.RepoRoot();

    private static List<string> TrackedFiles()
    {
        var git = new ProcessStartInfo("git") { WorkingDirectory = Root, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "ls-files", "-z" }) git.ArgumentList.Add(a);
        using var process = Process.Start(git)!;
        var listing = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "git ls-files failed: the scan needs a git checkout");
        return listing.Split('\0', StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    /// <summary>The tracked text files (those with no NUL byte in their first 8 KiB) and their text.</summary>
    private static IEnumerable<(string Path, string Text)> TrackedTexts()
    {
        foreach (var file in TrackedFiles())
        {
            var full = Path.Combine(Root, file);
            if (!File.Exists(full)) continue; // deleted in the work tree, not yet in the index
            using (var stream = File.OpenRead(full))
            {
                var head = new byte[8192];
                if (Array.IndexOf(head, (byte)0, 0, stream.Read(head)) >= 0) continue;
            }
            yield return (file, File.ReadAllText(full));
        }
    }

    private static IEnumerable<string> SecretsIn(string text) =>
        Secrets.Where(s => s.Pattern.IsMatch(text)).Select(s => s.Kind);

    private static IEnumerable<string> ForeignAdUnitsIn(string text) =>
        AdUnit.Matches(text).Where(m => m.Groups[1].Value != SamplePublisher).Select(m => m.Value);

    [Fact]
    public void NoTrackedFileHoldsAKeyOrAToken()
    {
        var found = TrackedTexts().SelectMany(f => SecretsIn(f.Text).Select(kind => $"{f.Path}: {kind}")).ToList();
        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    [Fact]
    public void NoTrackedFileIsAKeyFile()
    {
        Assert.DoesNotContain(TrackedFiles(), f => KeyFileName.IsMatch(f));
    }

    [Fact]
    public void TheOnlyAdUnitsAreTheTestUnitsAndOnlyTheAdsCodeNamesThem()
    {
        var units = TrackedTexts().Where(f => AdUnit.IsMatch(f.Text)).ToList();

        Assert.Empty(units.SelectMany(f => ForeignAdUnitsIn(f.Text).Select(u => $"{f.Path}: {u}")));
        Assert.Equal([AdsCode], units.Select(f => f.Path).Where(p => p.StartsWith("src/", StringComparison.Ordinal)));
        // A build that sets no units serves the test units.
        Assert.Equal(
            [AdUnitIds.BannerAndroidSample, AdUnitIds.BannerIosSample, AdUnitIds.InterstitialAndroidSample, AdUnitIds.InterstitialIosSample],
            new[] { AdUnitIds.BannerAndroid, AdUnitIds.BannerIos, AdUnitIds.InterstitialAndroid, AdUnitIds.InterstitialIos });
    }

    // Each fixture is put together at run time, so that this file holds no secret for the scan to find.
    [Theory]
    [InlineData("private key", "-----BEGIN ", "OPENSSH PRIVATE KEY-----")]
    [InlineData("private key", "-----BEGIN ", "RSA PRIVATE KEY-----")]
    [InlineData("GitHub token", "ghp", "_0123456789abcdefghijABCDEFGHIJ012345")]
    [InlineData("AWS access key", "AKIA", "IOSFODNN7EXAMPLE")]
    [InlineData("Google API key", "AIza", "SyA0123456789abcdefghijABCDEFGHIJ_-")]
    [InlineData("Slack token", "xox", "b-1234567890-abcdefghij")]
    [InlineData("npm token", "npm", "_0123456789abcdefghijABCDEFGHIJ012345")]
    [InlineData("NuGet API key", "oy2", "abcdefghij0123456789abcdefghij0123456789abc")]
    [InlineData("secret API key", "sk", "_live_0123456789abcdef")]
    [InlineData("JSON web token", "eyJ", "hbGciOiJIUzI1NiJ9.eyJzdWIiOiIxIn0.c2lnbmF0dXJl")]
    [InlineData("secret-named value", "ApiKey = \"", "Zm9vYmFyYmF6cXV4MTIzNDU2\"")]
    public void TheScanFindsEachKindOfSecret(string kind, string head, string tail)
    {
        Assert.Contains(kind, SecretsIn("var x = " + head + tail + ";"));
    }

    [Fact]
    public void TheScanFindsAnAdUnitOfAnyOtherPublisher()
    {
        var production = "ca-app-pub-" + "1234567890123456/1234567890";
        Assert.Equal([production], ForeignAdUnitsIn("\"" + production + "\" and \"" + AdUnitIds.BannerAndroidSample + "\""));
        Assert.Matches(KeyFileName, "deploy/id_ed25519");
        Assert.Matches(KeyFileName, "signing/release.p12");
        Assert.DoesNotMatch(KeyFileName, "src/Lots.Toolkit/Device/Keys.cs");
    }
}
