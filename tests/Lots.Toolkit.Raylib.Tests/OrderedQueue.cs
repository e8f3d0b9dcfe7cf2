namespace Lots.Toolkit.Raylib.Tests;

/// <summary>An ordered stream the test fills: what it was given is read at the host's next read.</summary>
internal sealed class OrderedQueue : IOrderedInput
{
    private readonly List<OrderedEvent> _arrived = new();

    public void Arrive(IEnumerable<OrderedEvent> events) => _arrived.AddRange(events);

    public void Read(List<OrderedEvent> into)
    {
        into.AddRange(_arrived);
        _arrived.Clear();
    }

    public void Dispose() { }
}
