using Lots.Toolkit;
using Xunit;

namespace Lots.Toolkit.Tests.Binding;

public class BindableTests
{
    [Fact]
    public void FollowersSeeTheValueAtOnceAndEachChangeOnceInOrder()
    {
        var drawing = new Bindable<bool>(false);
        var seen = new List<string>();
        drawing.BindTo(v => seen.Add($"a:{v}"));
        drawing.BindTo(v => seen.Add($"b:{v}"));

        drawing.Value = true;
        drawing.Value = true; // the same value tells nobody
        drawing.Value = false;

        Assert.Equal(["a:False", "b:False", "a:True", "b:True", "a:False", "b:False"], seen);
    }

    private enum Small : byte { A, B = 200 }
    private enum Mid : short { A, B = -2 }
    private enum Plain { A, B = int.MinValue }
    private enum Wide : long { A, B = 1L << 40 }

    private static List<T> Changes<T>(T a, T b)
    {
        var bindable = new Bindable<T>(a);
        var seen = new List<T>();
        bindable.BindTo(seen.Add);
        foreach (var value in new[] { a, b, b, a, a }) bindable.Value = value;
        return seen;
    }

    [Fact]
    public void AnEnumValueTellsItsFollowersOnlyWhenItChangesWhateverItsSize()
    {
        Assert.Equal([Small.A, Small.B, Small.A], Changes(Small.A, Small.B));
        Assert.Equal([Mid.A, Mid.B, Mid.A], Changes(Mid.A, Mid.B));
        Assert.Equal([Plain.A, Plain.B, Plain.A], Changes(Plain.A, Plain.B));
        Assert.Equal([Wide.A, Wide.B, Wide.A], Changes(Wide.A, Wide.B));
    }

    [Fact]
    public void AFollowerThatStopsIsNotToldEvenWhenItStopsDuringAChange()
    {
        var value = new Bindable<int>(0);
        var seen = new List<string>();
        IDisposable? second = null;
        var first = value.BindTo(v => { seen.Add($"a:{v}"); if (v == 1) second!.Dispose(); });
        second = value.BindTo(v => seen.Add($"b:{v}"));

        value.Value = 1;
        value.Value = 2;
        first.Dispose();
        first.Dispose(); // twice is harmless
        value.Value = 3;

        Assert.Equal(["a:0", "b:0", "a:1", "a:2"], seen);
        Assert.Equal(0, value.FollowerCount);
    }
}

public class BoundViewTests
{
    private sealed record View(string Name);

    [Fact]
    public void AViewIsReadOnceGivenAndAMissingOrSecondViewIsAWiringFault()
    {
        var slot = new BoundView<View>();
        var missing = Assert.Throws<InvalidOperationException>(() => slot.Value);
        Assert.Contains(nameof(View), missing.Message);

        var view = new View("a");
        slot.Give(view);
        slot.Give(view); // the same view again is harmless
        Assert.Same(view, slot.Value);
        Assert.Throws<InvalidOperationException>(() => slot.Give(new View("b")));
    }
}
