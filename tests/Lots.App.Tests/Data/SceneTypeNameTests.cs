/*
 * Checks that ToName gives each scene value its own enum name and throws for numbers outside the
 * table.
 */
namespace Lots.App.Tests.Data;

public sealed class SceneTypeNameTests
{
    [Fact]
    public void EveryScreenIsNamedAfterItsValue()
    {
        var values = Enum.GetValues<AppSceneType.SceneType>();
        Assert.Equal(17, values.Length);
        foreach (var value in values) Assert.Equal(value.ToString(), value.ToName());
    }

    /// <summary>
    /// The 17 values run from 0 to 16, so these are the nearest numbers outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(17)]
    public void ValuesOutsideTheTableHaveNoName(int value)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ((AppSceneType.SceneType)value).ToName());
    }
}
