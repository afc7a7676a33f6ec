using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Util.Sound;

namespace MIRLAK.Common;

/// <summary>A panel with the bond of every character whom the player knows.</summary>
public class BondsList : UIBase
{
    [Bound] private SceneObject? listItemPrefab;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private Modal.Button? buttonClose;

    private readonly List<BondsListItem> items = [];

    public bool IsOpen { get; private set; }

    /// <summary>Call it before every opening. It leaves the store's characters sorted by number.</summary>
    public void Init()
    {
        buttonClose?.Init("", Close, bOneShot: true);
        ReamoveAll();
        CharacterManager.All.Sort((first, second) => first.CharaNo.CompareTo(second.CharaNo));
        CharacterManager.All.ForEach(AddItem);
    }

    /// <summary>Ends when the panel has closed again.</summary>
    public IEnumerator Open()
    {
        if (IsOpen)
        {
            yield break;
        }

        // Stopped with the screen that opened it, the panel can be opened again and leaves no back key behind.
        IsOpen = true;
        try
        {
            SetActive(this, true);
            yield return anmInOut?.In();
            BackButtonManager.SetBackAction(Close);
            yield return new WaitWhile(() => IsOpen, about: this);
        }
        finally
        {
            IsOpen = false;
            BackButtonManager.DelItemBackAction(Close);
        }

        yield return anmInOut?.Out();
        SetActive(this, false);
    }

    public void Close() => IsOpen = false;

    public void ReamoveAll()
    {
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
    }

    public void AddItem(CharacterManager.CharaData charaData)
    {
        if (listItemPrefab != null && Instantiate<BondsListItem>(listItemPrefab, listItemPrefab.Transform.Parent) is { } item)
        {
            SetActive(item, true);
            item.Init(charaData);
            items.Add(item);
        }
    }

    protected override void OnCreate()
    {
        SetActive(listItemPrefab, false);
        SetEventTriggerOnClick(eventTrigger, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            Close();
        });
    }
}
