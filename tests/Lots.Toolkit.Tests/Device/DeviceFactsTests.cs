using System.Reflection;

namespace Lots.Toolkit.Tests.Device;

public class DeviceFactsTests
{
    [Fact]
    public void VersionIsTheInformationalVersionWithoutBuildMetadata()
    {
        // The runtime's own assemblies carry "version+commit".
        var runtime = typeof(object).Assembly;
        var raw = runtime.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Contains('+', raw);
        Assert.Equal(raw[..raw.IndexOf('+')], DeviceInfo.VersionOf(runtime));

        var toolkit = typeof(DeviceInfo).Assembly;
        Assert.Equal(toolkit.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion, DeviceInfo.VersionOf(toolkit));
        Assert.Equal("0.0.0", DeviceInfo.VersionOf(null));
    }

    [Fact]
    public void ClipboardGoesThroughTheInstalledProvider()
    {
        var original = Clipboard.Provider;
        try
        {
            var provider = new MemoryClipboard();
            Clipboard.Provider = provider;
            Clipboard.SetText("コピー");
            Assert.Equal("コピー", provider.GetText());
            Clipboard.SetText(null);
            Assert.Equal("", Clipboard.GetText());
        }
        finally { Clipboard.Provider = original; }
    }
}
