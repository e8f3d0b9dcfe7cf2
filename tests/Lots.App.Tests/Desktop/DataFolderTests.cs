/*
 * Runs the executable with HOME and XDG_DATA_HOME pointed into a temporary folder, and checks that
 * preferences.db lands under the XDG folder when that is set and under .local/share in HOME when
 * it is not.
 */
namespace Lots.App.Tests.Desktop;

/// <summary>Where the executable keeps the preferences when no --data-dir is given.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("lots-home-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    [Theory]
    [InlineData(true, "xdg/lots")]
    [InlineData(false, "home/.local/share/lots")]
    public void ThePreferencesLiveInTheAppsFolderOfTheUsersDataFolder(bool xdgSet, string folder)
    {
        // The null removes the variable from the child, so a value inherited from the tester's
        // session cannot decide the result.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = Path.Combine(_root, "home"),
            ["XDG_DATA_HOME"] = xdgSet ? Path.Combine(_root, "xdg") : null,
        };

        var set = LotsExecutable.RunWithEnvironment(environment, "prefs", "set", "Language_userLanguage", "int", "2");

        Assert.True(set.Code == 0, set.Err);
        Assert.True(File.Exists(Path.Combine(_root, folder, "preferences.db")), $"no store in {folder}");
        Assert.Equal("Language_userLanguage\tint\t2\n", LotsExecutable.RunWithEnvironment(environment, "prefs").Out);
    }
}
