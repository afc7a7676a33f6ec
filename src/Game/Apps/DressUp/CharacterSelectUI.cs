using MIRLAK.Util.Sound;
using MIRLAK.Localize;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>
/// The dress-up screen's chooser of characters, and the loader of their small pictures. From the release of home pictures it uses
/// the newer panel, which also offers character 0, a home picture without a character.
/// </summary>
public partial class CharacterSelectUI : UIBase
{
    private const string CharaIconPathFormat = "LittleCharaIcon/icon_chara_little_ch{0:000}";
    private const string Chara0NameKey = "VIDIVOZU_CHARA0_NAME";

    [Bound] private Toggle? toggle;
    [Bound] private RawImage? iconToggleSelectChara;
    [Bound] private SceneObject? iconNew;
    [Bound] private SceneObject? rootCharacter;
    [Bound] private SceneObject? closeWid;
    [Bound] private RectTransform? rootContent;
    [Bound] private SceneObject? rootCharacterOld;
    [Bound] private SceneObject? closeWidOld;
    [Bound] private RectTransform? rootContentOld;
    [Bound] private SceneObject? iconCharacterTemplate;
    [Bound] private Label? nameText;
    [Bound] private RawImage? iconNameplateSelectChara;
    [Bound] private Color[] charaColors = [];

    private readonly List<IconCharacter> charaIconList = [];
    private PushButton? buttonCloseWid;
    private bool bRelease;
    private bool isInitialized;

    public SceneObject? RootCharacter => bRelease ? rootCharacter : rootCharacterOld;

    public SceneObject? CloseWid => bRelease ? closeWid : closeWidOld;

    public RectTransform? RootContent => bRelease ? rootContent : rootContentOld;

    /// <summary>The image keeps what it had until the answer; a failed load hides it.</summary>
    public static void LoadCharaIcon(int charaId, RawImage? image) => GeneralImageManager.Load(string.Format(CharaIconPathFormat, charaId), texture =>
    {
        if (image == null)
        {
            return;
        }

        if (texture != null)
        {
            image.Texture = texture;
        }

        SetActive(image, texture != null);
    });

    /// <summary>Characters 1 to 7 have colours of their own; the wardrobe shows none of them.</summary>
    public Color GetCharaColor(int chara_id) => chara_id is >= 1 and <= 7 && charaColors.Length >= chara_id ? charaColors[chara_id - 1] : Color.White;

    public void UpdateIcons()
    {
        if (!isInitialized)
        {
            BuildIcons();
            isInitialized = true;
        }

        RefreshIcons();
        RefreshPlate();
        Close();
    }

    public void Close() => toggle?.IsOn = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        isInitialized = false;
        toggle?.IsOn = false;
        SetToggleListener(toggle, OnToggle);
        SetActive(rootCharacter, false);
        SetActive(rootCharacterOld, false);
        bRelease = ServerSettingManager.Get(ServerSettingType.HomeStillRelease) is not null && ServerSettingManager.IsReleased(ServerSettingType.HomeStillRelease);
        if (CloseWid is { } area)
        {
            buttonCloseWid = area.GetComponent<PushButton>() ?? area.AddComponent<PushButton>();
            SetButtonListener(buttonCloseWid, Close);
        }
    }

    private void OnToggle(bool isOn)
    {
        if (isOn)
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            RefreshIcons();

            // The performer's words stand where the panel opens: they give way to it, so that every face in it shows and takes a press.
            VidivozuUI.StopDrawMessageProc();
        }
        else
        {
            SePlayer.PlaySE(SeId.Cancel);
        }

        SetActive(RootCharacter, isOn);

        // The open panel takes the back key, which closes it and leaves the wardrobe open.
        if (isOn)
        {
            OpenOverlays.Opened(this, Close);
        }
        else
        {
            OpenOverlays.Closed(this);
        }
    }

    private void BuildIcons()
    {
        if (iconCharacterTemplate == null || RootContent is not { } content)
        {
            return;
        }

        for (var index = charaIconList.Count - 1; index >= 0; index--)
        {
            Destroy(charaIconList[index].SceneObject);
        }

        charaIconList.Clear();
        foreach (var entry in DressupCollectionManager.dressupList.Where(entry => bRelease || entry.CharacterID != 0))
        {
            if (Instantiate<IconCharacter>(iconCharacterTemplate, content) is not { } icon)
            {
                continue;
            }

            SetActive(icon, true);
            icon.Initialize(entry.CharacterID);
            icon.OnSelectCharacter = () =>
            {
                RefreshToggle();
                RefreshIcons();
                RefreshPlate();
            };
            charaIconList.Add(icon);
        }
    }

    private void RefreshIcons() => charaIconList.ForEach(icon => icon.UpdateInfo());

    private void RefreshPlate()
    {
        var current = VidivozuSystem.CharacterType;
        if (current == 0)
        {
            SetText(nameText, LocalizeManager.Get(Chara0NameKey));
        }
        else if (ResponseCache.GetMasterCharacterFromId(current) is { } master)
        {
            SetText(nameText, master.title);
        }

        LoadCharaIcon(current, iconNameplateSelectChara);
        RefreshToggle();
    }

    private void RefreshToggle()
    {
        LoadCharaIcon(VidivozuSystem.CharacterType, iconToggleSelectChara);
        SetActive(iconNew, false);
    }
}
