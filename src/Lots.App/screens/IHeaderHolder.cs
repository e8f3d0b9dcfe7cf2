namespace Lots.App.Scenes;

/// <summary>A screen controller that holds a <see cref="CtrlHeader"/>, which its layout sets.</summary>
public interface IHeaderHolder
{
    CtrlHeader? header { get; set; }
}
