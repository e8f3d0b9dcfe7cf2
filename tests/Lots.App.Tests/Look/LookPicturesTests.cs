/*
 * Checks the picture names in LookPictures against what AppResourceManager can load. Named
 * collects names by reflection and from the enums, so a new constant, colour or icon is tested
 * without a change here. Sliced is partly written by hand, so a new stretchable piece other than a
 * button colour has to be added to it.
 */
using System.Reflection;
using Lots.Toolkit;

namespace Lots.App.Tests.Look;

public sealed class LookPicturesTests
{
    public static TheoryData<string> Named()
    {
        var data = new TheoryData<string>();
        // IsLiteral lets only const fields through; GetRawConstantValue would throw on a static
        // readonly one.
        foreach (var field in typeof(LookPictures).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field is { IsLiteral: true } && field.FieldType == typeof(string)) data.Add((string)field.GetRawConstantValue()!);
        foreach (var colour in Enum.GetValues<ButtonColour>())
        {
            data.Add(LookPictures.Button(colour));
            data.Add(LookPictures.RoundButton(colour));
        }
        foreach (var icon in Enum.GetValues<IconName>()) data.Add(LookPictures.Icon(icon));
        return data;
    }

    public static TheoryData<string> Sliced()
    {
        var data = new TheoryData<string>(LookPictures.Panel, LookPictures.PanelPlain, LookPictures.Shadow,
            LookPictures.DialogFrame, LookPictures.HeaderBand);
        foreach (var colour in Enum.GetValues<ButtonColour>()) data.Add(LookPictures.Button(colour));
        return data;
    }

    [Theory]
    [MemberData(nameof(Named))]
    public void EveryPictureTheLookNamesLoadsFromTheImageFolder(string path)
    {
        var sprite = AppResourceManager.LoadImg(path);
        Assert.NotNull(sprite);
        Assert.True(sprite.Width > 0 && sprite.Height > 0);
    }

    [Theory]
    [MemberData(nameof(Sliced))]
    public void SlicedPiecesCarryBordersThatLeaveAMiddleToStretch(string path)
    {
        var sprite = AppResourceManager.LoadImg(path)!;
        var (left, bottom, right, top) = sprite.Border;

        Assert.True(left + bottom + right + top > 0, "no borders were read");
        // The comparison is strict: borders of 30 and 30 on a picture 60 wide leave nothing to
        // stretch and fail.
        Assert.True(left + right < sprite.Width && bottom + top < sprite.Height, $"borders {sprite.Border} leave no middle");
    }

    [Fact]
    public void TheCommonLayersBackgroundIsAFullScreenBlackPicture()
    {
        var sprite = AppResourceManager.LoadImg("Background/black")!;
        Assert.Equal((720f, 1280f), (sprite.Width, sprite.Height));
        Assert.Equal(new Color32(0, 0, 0, 255), sprite.Texture.GetPixel(360, 640));
    }
}
