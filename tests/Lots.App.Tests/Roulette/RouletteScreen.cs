using Lots.App.Scenes.Roulette;
using Lots.App.Tests.LotteryScreen;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Roulette;

/// <summary>Entering the roulette with a template, and reading its wheel as the eye does.</summary>
internal static class RouletteScreen
{
    /// <summary>A template of items "I0", "I1", ... with these quantities and colours of the palette.</summary>
    public static LotteryClass Template(params int[] quantities)
    {
        var template = new LotteryClass { Title = "Wheel" };
        for (int i = 0; i < quantities.Length; i++)
            template.ItemDetails.Add(new ItemDetail { textItem = "I" + i, colorCode = AppConst.Color.color[i % 20], ratio = quantities[i] });
        return template;
    }

    /// <summary>Enters the roulette (ads off) at the stored speed <paramref name="speed"/>.</summary>
    public static RouletteMain EnterRoulette(this AppHarness app, LotteryClass template, Speed speed = Speed.Normal)
    {
        app.Ads(0);
        var setting = DrawScreen.StoredFor(SceneType.Roulette);
        setting.Speed = speed;
        DrawScreen.Store(setting);
        return (RouletteMain)app.Enter(SceneType.Roulette, template);
    }

    /// <summary>
    /// The item whose segment covers the direction <paramref name="clockwise"/> degrees clockwise from the top
    /// of the wheel's own frame, found from the segments' turns and fills alone; -1 when none does.
    /// </summary>
    public static int ItemCovering(CtrlRoulette ctrl, float clockwise)
    {
        var wheel = ctrl.View.imageParentTransform;
        foreach (var segment in wheel.Children)
        {
            var image = segment.GetComponent<Image>()!;
            float turn = ZRotation.World(segment) - ZRotation.World(wheel);
            if (ZRotation.Normalize(clockwise + turn) < image.FillAmount * 360f)
                return ctrl.itemDetails.FindIndex(i => i.textItem == segment.GetComponentInChildren<Text>()!.Value);
        }
        return -1;
    }

    /// <summary>The item under the pointer when the wheel stands turned by <paramref name="zAngle"/> degrees.</summary>
    public static int ItemUnderPointer(CtrlRoulette ctrl, float zAngle) => ItemCovering(ctrl, zAngle);

    /// <summary>The middle of item <paramref name="index"/>'s arc, in degrees clockwise from the top.</summary>
    public static float MiddleOf(CtrlRoulette ctrl, int index)
    {
        int before = 0;
        for (int i = 0; i < index; i++) before += Math.Max(ctrl.itemDetails[i].ratio, 1);
        return (before + Math.Max(ctrl.itemDetails[index].ratio, 1) * 0.5f) * ctrl.rotatePerRoulette;
    }
}
