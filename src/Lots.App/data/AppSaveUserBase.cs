namespace Lots.App;

/// <summary>A group holding one user name; the concrete groups differ only in their name.</summary>
public abstract class AppSaveUserBase : AppSave
{
    public const string USER_NAME = "userName";
    public const string DEFAULT_NAME = "TAROU";

    public string Name
    {
        get => Get(USER_NAME, DEFAULT_NAME);
        set => Set(USER_NAME, value);
    }

    public override void DeleteAll() => Delete(USER_NAME);
}

public class AppSaveUser : AppSaveUserBase
{
    public override string GroupKey => "User";
}

public class AppSaveUserName : AppSaveUserBase
{
    public override string GroupKey => "UserName";
}
