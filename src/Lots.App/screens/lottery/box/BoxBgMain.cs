using System.Globalization;
using Lots.Toolkit;

namespace Lots.App.Scenes.Box;

/// <summary>The lottery box's background: one of four walls, chosen when the screen is entered.</summary>
public sealed class BoxBgMain : Component
{
    public const string WallFolder = "Sprite/Box/Walls/lottery03-wall";

    public Image? bgImage;

    protected override void Start()
    {
        int n = RandomSource.Range(1, 5);
        var sprite = AppResourceManager.LoadResource<Sprite>(WallFolder + n.ToString("00", CultureInfo.InvariantCulture));
        if (sprite is null)
        {
            App.Log(CtrlBox.NoSpriteLog);
            return;
        }
        bgImage!.Sprite = sprite;
    }
}
