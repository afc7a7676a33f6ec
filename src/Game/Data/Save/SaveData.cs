using Crypt;
using EngineUtil;
using MIRLAK.Adv.Data;

namespace MIRLAK.Data;

/// <summary>What belongs to this device and not to the account. Whoever changes something calls <see cref="LocalSaveData.Save"/>.</summary>
public sealed class SaveData : LocalSaveData
{
    public UserData userData = new();
    public AdvData advData = new();
    public ChatData chatData = new();
    public ExecuteTimeAppDataManager exeAppDataMng = new();
    public HomeAppLayoutManager layoutMng = new();
    public InGameNoticeManager noticeMng = new();
    public WidgetDataManager widgetMng = new();
    public DeeplinkPopupData deeplinkPopupData = new();

    private static SaveData? _instance;

    private string? _savePath;

    public SaveData() => FileName = MD5.Hash("save_data");

    /// <summary>Read on first use. A file that is missing or unreadable leaves the defaults.</summary>
    public static SaveData Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new SaveData();
                _instance.Load();
            }

            return _instance;
        }
    }

    public override string SavePath => _savePath ??= Path.Combine(Application.DataPath, FileName, FileName);

    protected override string TDESKEY => Passphrases.SaveData;

    public static void DeleteData()
    {
        _instance = new SaveData();
        _instance.Delete();
    }
}
