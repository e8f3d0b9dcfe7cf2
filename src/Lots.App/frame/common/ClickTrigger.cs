using Lots.Toolkit;

namespace Lots.App;

/// <summary>Hands clicks on its node to listeners, for a picture that takes touches without being a button.</summary>
public sealed class ClickTrigger : Component, IPointerClickHandler
{
    public UiEvent<PointerEventData> OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => OnClick.Invoke(eventData);
}
