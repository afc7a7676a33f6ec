using EngineUtil;
using MIRLAK.Util.Sound;

namespace RoomDate;

/// <summary>One stamp of the stamp panel.</summary>
public class RoomDateVideoStampSelectBarUI : UIBase
{
    private const string FreeStampName = "sns_stamp_{0:000}";

    [Bound] private PushButton? btn;
    [Bound] private RawImage? stampIcon;
    [Bound] private SceneObject? selectedObj;

    public string path = RoomDateVideoStampHukidasiUI.Folder;

    public void FreeInit(int id, Action<string> selectStamp)
    {
        var name = WithPath(string.Format(FreeStampName, id));
        LoadIcon(name);
        Bind(() => selectStamp(name));
    }

    public void ForceInit(Select.Data data, Action<Select.Data> selectStamp)
    {
        LoadIcon(WithPath(Unescaped(data.cmd.GeneralImageId)));
        SetActive(selectedObj, data.IsSelected);
        Bind(() => selectStamp(data));
    }

    /// <summary>
    /// A script writes a brace in a picture's name doubled, as a format would; a single one is taken as it stands, where a format would
    /// throw on it.
    /// </summary>
    public static string Unescaped(string name) => name.Replace("{{", "{", StringComparison.Ordinal).Replace("}}", "}", StringComparison.Ordinal);

    private string WithPath(string name) => name.StartsWith(path, StringComparison.Ordinal) ? name : path + name;

    private void LoadIcon(string name)
    {
        SetActive(stampIcon, false);
        GeneralImageManager.Load(name, picture =>
        {
            if (this != null && picture != null && stampIcon != null)
            {
                stampIcon.Texture = picture;
                SetActive(stampIcon, true);
            }
        }, GeneralImageManager.LoadType.LoadOrDownload);
    }

    private void Bind(Action action)
    {
        if (btn == null)
        {
            return;
        }

        btn.Clicked.RemoveAllListeners();
        btn.Clicked.AddListener(() =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            action();
        });
    }
}
