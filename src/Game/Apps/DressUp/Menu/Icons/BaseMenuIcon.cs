using MIRLAK.Util.Sound;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneVidivozu.Modal;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>An item of the wardrobe's menu: its lock, its selection frame and its New mark, and what a tap and a hold do.</summary>
public class BaseMenuIcon : UIBase
{
    private const float ExtentionTime = 0.3f;
    private const string HighlightedBool = "Highlighted";

    [Bound] private RectTransform? rect;
    [Bound] private ButtonExtention? iconButton;
    [Bound] private Animator? animationButton;
    [Bound] private SceneObject? iconSelect;
    [Bound] private SceneObject? iconLock;
    [Bound] private Label? buttonText;
    [Bound] private SceneObject? iconNew;

    private bool isSelect;
    private bool isUnLocked;
    private bool isNew;

    protected Action? buttonPressAction;
    protected Action? buttonLongPressAction;
    protected Action? buttonPressEndedAction;
    protected Action? OnChangedSelect;

    public RectTransform? Rect => rect;

    public bool IsNew => isNew;

    public bool IsSelected => isSelect;

    public string ButtonText { set => SetText(buttonText, value); }

    public virtual bool IsUnLocked
    {
        get => isUnLocked;
        set
        {
            isUnLocked = value;
            SetActive(iconLock, !value);
        }
    }

    public void IsSelect(bool bSelect, bool buttonSetting)
    {
        isSelect = bSelect;
        SetActive(iconSelect, bSelect);
        if (buttonSetting)
        {
            // The tune that plays cannot be tapped, and still looks chosen rather than greyed out.
            iconButton?.DisabledColor = Color.White;
            SetButtonInteractable(iconButton, !bSelect);
            animationButton?.SetBool(HighlightedBool, bSelect);
        }
        else
        {
            SetButtonInteractable(iconButton, true);
        }

        OnChangedSelect?.Invoke();
    }

    public void SetIsNew(bool bNew)
    {
        isNew = bNew;
        SetActive(iconNew, bNew);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rect ??= RectTransform;
        iconButton ??= Get<ButtonExtention>("Icon_Button");
        animationButton ??= Get<Animator>("Icon_Button");
        iconSelect ??= Get<Transform>("Icon_Select")?.SceneObject;
        iconLock ??= Get<Transform>("Lock")?.SceneObject;
        iconNew ??= Get<Transform>("New")?.SceneObject;
        SetActive(iconSelect, false);
        SetActive(iconLock, !isUnLocked);
        SetIsNew(false);
        SetButtonListener(iconButton, () =>
        {
            if (buttonPressAction is { } press)
            {
                press();
                SePlayer.PlaySE(SeId.Select);
            }

            DressupMenuManager.UpdateViewCurrentMenu();
        });
        SetButtonOnLongPressListener(iconButton, () => buttonLongPressAction?.Invoke());
        SetButtonPressEndedListener(iconButton, () => buttonPressEndedAction?.Invoke());
        iconButton?.LongPressIntervalSeconds = ExtentionTime;
    }

    /// <summary>Fixes the lock and the New mark by the record, and gives a tap its action.</summary>
    protected void Begin(Collection.List.Entry record, Action useAction)
    {
        IsUnLocked = record.is_get == 1;
        SetIsNew(record.is_get == 1 && record.is_view != 1);
        buttonPressAction = IsUnLocked ? useAction : OpenWaysToGet;
    }

    /// <summary>The master row of the record, for the picture kinds.</summary>
    protected static MasterCollection.List? MasterOf(Collection.List.Entry? record) =>
        record is null ? null : ResponseCache.MetaGetData?.GetCollection(record.id);

    protected virtual MasterCollection.List? Master => null;

    protected virtual int WaysCharacterId => 0;

    /// <summary>Marks the item viewed, if it is owned and new.</summary>
    public virtual void ViewCollection()
    {
    }

    /// <summary>Tells the store and the server that a new item has been looked at.</summary>
    protected void View(Collection.List.Entry record, CollectionType type)
    {
        if (record is not { is_get: 1 } || record.is_view == 1)
        {
            return;
        }

        SetIsNew(false);
        Data.DressupCollectionManager.SetViewCollection(VidivozuSystem.CharacterType, record.id, (int)type);
        StartRoutine(VidivozuApiManager.CallViewCollectionApi([record.id]));
    }

    private void OpenWaysToGet()
    {
        if (VidivozuModalManager.Instance is { } dialogs && Master is { } master)
        {
            StartRoutine(dialogs.OpenHowToGetReward(master, WaysCharacterId));
        }
    }
}
