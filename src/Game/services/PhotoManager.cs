namespace BubbleGrove.Game.Services;

/// <summary>The front of the photo picker: starts it and names who receives the picture.</summary>
public sealed class PhotoManager
{
    private static PhotoManager? _instance;

    public static PhotoManager Instance => _instance ??= new PhotoManager();

    public void SettingAvaterFormMobile(string strObjectName, string strFuncName, string strFileName) => throw new NotImplementedException();
}
