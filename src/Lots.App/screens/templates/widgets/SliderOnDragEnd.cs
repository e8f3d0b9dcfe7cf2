using Lots.Toolkit;

namespace Lots.App;

/// <summary>Put on a slider's node: reports the slider's value once, when the user lets go of a drag.</summary>
public sealed class SliderOnDragEnd : Component, IEndDragHandler
{
    public Slider? slider;

    /// <summary>Receives the value at the end of each drag.</summary>
    public Action<float>? OnDragEnd;

    public void OnEndDrag(PointerEventData eventData)
    {
        if (slider is not null) OnDragEnd?.Invoke(slider.Value);
    }
}
