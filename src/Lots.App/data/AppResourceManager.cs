using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The one door to the app's resources: adds each kind's folder prefix, loads through the toolkit,
/// copies layouts and gives every copy the plain name of its resource, and reports a missing resource
/// on the debug log instead of failing.
/// </summary>
public sealed class AppResourceManager : MonoSingleton<AppResourceManager>
{
    public const string LayoutFolder = "Layout/";
    public const string ImageFolder = "Sprite/Img/";
    public const string AudioFolder = "Audio/";
    public const string AnimatorFolder = "Animator/";
    public const string AssetFolder = "ScriptableObject/";

    private const string CloneSuffix = "(Clone)";

    /// <summary>Copies the layout "Layout/" + path under <paramref name="parent_"/> (a root when none); null when missing.</summary>
    public Node? CreateLayout(string path_, Node? parent_)
    {
        var copy = CreateInstance(LayoutFolder + path_);
        if (copy is not null && parent_ is not null) NodeExtensions.SetParent(copy, parent_);
        return copy;
    }

    /// <summary>Copies a layout already loaded with <see cref="LoadLayout"/>.</summary>
    public Node CreateLayout(LayoutAsset layout_, Node? parent_)
    {
        var copy = Copy(layout_);
        if (parent_ is not null) NodeExtensions.SetParent(copy, parent_);
        return copy;
    }

    /// <summary>Loads a layout by its full path and copies it at the origin, unrotated; null when missing.</summary>
    public Node? CreateInstance(string path_)
    {
        var layout = LoadResource<LayoutAsset>(path_);
        return layout is null ? null : Copy(layout);
    }

    public static LayoutAsset? LoadLayout(string path_) => LoadResource<LayoutAsset>(LayoutFolder + path_);

    public static Sprite? LoadImg(string path_) => LoadResource<Sprite>(ImageFolder + path_);

    public static AudioClip? LoadAudioClip(string path_) => LoadResource<AudioClip>(AudioFolder + path_);

    public static AnimationClip? LoadAnimationClip(string path_) => LoadResource<AnimationClip>(AnimatorFolder + path_);

    public static T? LoadAsset<T>(string path_) where T : class => LoadResource<T>(AssetFolder + path_);

    /// <summary>Loads a resource by its full path; a missing one is reported on the debug log and yields null.</summary>
    public static T? LoadResource<T>(string path_) where T : class
    {
        var resource = Resources.Load<T>(path_);
        if (resource is null) App.Log("[" + path_ + "]が見つかりませんでした。", "ffffff");
        return resource;
    }

    private static Node Copy(LayoutAsset layout_)
    {
        var copy = layout_.Instantiate();
        copy.Name = copy.Name.Replace(CloneSuffix, "", StringComparison.Ordinal);
        return copy;
    }
}
