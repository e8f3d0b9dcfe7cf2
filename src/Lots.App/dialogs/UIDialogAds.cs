namespace Lots.App;

/// <summary>
/// A clip-animated dialog that carries an advertisement. It takes the base's steps unchanged; its
/// overrides are the places where an ad dialog hooks in before its own creation and around showing.
/// </summary>
public class UIDialogAds : UIDialog
{
    protected override void OnAwakePrev() { }

    public override void In(Action? result = null) => base.In(result);

    public override void Out(Action? result = null) => base.Out(result);
}
