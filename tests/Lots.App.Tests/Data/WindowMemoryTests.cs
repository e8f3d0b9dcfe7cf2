using Lots.Toolkit;

namespace Lots.App.Tests.Data;

public sealed class WindowMemoryTests : MemoryStoreTest
{
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 2)]
    public void APlacementIsStoredWholeAndReadBack(bool maximized, bool fullscreen, int state)
    {
        var memory = new AppSaveWindow();
        Assert.Null(memory.Read());
        var placement = new WindowPlacement(-40, 120, 500, 700, maximized, fullscreen);
        Assert.Equal(StoreWriteResult.Saved, memory.Store(placement));
        Assert.Equal(placement, memory.Read());
        Assert.Equal(state, Store.GetInt("Window_State", -1));

        // A placement missing a part (written by hand, say) is none rather than a window of size 0.
        Store.DeleteKey("Window_Height");
        Assert.Null(memory.Read());
    }
}
