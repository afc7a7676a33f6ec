/*
 * Fills one dialog from an item, a collection entry or a shop product, and then runs it until it
 * is closed. An opener calls one of the fill methods, and OnStart starts Run, which plays the
 * opening animation, waits for bFinished, plays the closing one and destroys the object. The close
 * button, the back key and a tap on the black base only set that flag through Close, so they all
 * end in the same routine.
 */
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Modal;

/// <summary>The details of an item, a product of the shop or a collection entry.</summary>
public class ModalDetailItem : UIBase
{
    /// <summary>
    /// A detailed description of 5 lines keeps the template's text size; one of 6 turns on best
    /// fit.
    /// </summary>
    private const int RoomyLines = 5;

    [Bound] private Canvas canvas = null!;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private EmojiText textItemName = null!;
    [Bound] private RawImage? imageItemIcon;
    [Bound] private SceneObject? numHaveObj;
    [Bound] private Label? numHaveText;
    [Bound] private Image? imageItemIconDefault;
    [Bound] private EmojiText textSentence = null!;
    [Bound] private Button buttonClose = null!;
    [Bound] private PushButton buttonBlackBase = null!;
    [Bound] private ItemSUI? itemS;
    [Bound] private Texture? testItemTexture;

    /// <summary>
    /// Nothing sets it back to false, so a close asked for during the opening animation takes
    /// effect as soon as Run reaches its wait.
    /// </summary>
    private bool bFinished;

    public Canvas Canvas => canvas;

    public void Init(ItemDataManager.ItemData? itemData, MasterShop.List.Lineup? lineup)
    {
        if (itemData?.MasterData is { } master)
        {
            SetText(textItemName, master.title);
            DialogPictures.Show(master.ItemIconPath, imageItemIcon, imageItemIconDefault);
            ShowHeld(itemData.ItemId);
            // The product's text wins over the item's when a lineup is passed. Only null falls
            // through, so an empty product text is shown as it is.
            SetText(textSentence, DialogText.KeepSpaces(lineup?.detail ?? master.detail));
        }
    }

    /// <summary>Fills the dialog without any data, for trying its template.</summary>
    public void Initialize(int itemId)
    {
        SetText(textItemName, $"No. {itemId}");
        SetText(textSentence, LocalizeManager.Get("ITEM_DETAIL_UNKNOWN"));
        DialogPictures.Reveal(imageItemIcon, testItemTexture, imageItemIconDefault);
    }

    public void InitByCollection(MasterCollection.List? collection)
    {
        if (collection is not null)
        {
            SetText(textItemName, collection.title);
            ShowCollection(collection.collection_id);

            // An entry of the collection has no lines of its own: the dialog closes up under its picture.
            SetActive(textSentence, false);
        }
    }

    public virtual void InitByLineup(MasterShop.List.Lineup? masterLineup, bool bDetailLineup)
    {
        if (masterLineup is null)
        {
            return;
        }

        SetText(textItemName, masterLineup.lineup_title);
        var description = bDetailLineup ? LineupDescription.Of(masterLineup) : masterLineup.detail;
        SetText(textSentence, description);
        // The |= keeps best fit on where the template already has it; a short text does not turn
        // it off.
        textSentence.BestFit |= bDetailLineup && description.Split('\n').Length > RoomyLines;
        if (masterLineup.IsCollectionReward())
        {
            // The first entry stands for the whole product. The index relies on IsCollectionReward
            // being true only when the list has an entry.
            ShowCollection(masterLineup.reward_collection![0].collection_id);
            return;
        }

        DialogPictures.Show(masterLineup.GetProductImagePath(false), imageItemIcon, imageItemIconDefault);
        // One count cannot speak for a set, so a set passes null and the counter is hidden. A
        // missing or empty reward list ends the same way.
        ShowHeld(masterLineup.IsSet() ? null : masterLineup.reward_item?.FirstOrDefault()?.item_id);
    }

    public void Close() => bFinished = true;

    protected override void OnCreate()
    {
        buttonClose.Init(LocalizeManager.Get("ITEM_DETAIL_CLOSE"), Close, true);
        SetButtonListener(buttonBlackBase, CloseFromOutside, true);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(Close);

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(Close);

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return anmInOut?.In();
        yield return new WaitUntil(() => bFinished, this);
        // Dropped before the closing animation, so that the back key no longer calls Close on a
        // dialog that is already going.
        BackButtonManager.DelBackAction(Close);
        yield return anmInOut?.Out();
        Destroy(SceneObject);
    }

    private void CloseFromOutside()
    {
        Close();
        SePlayer.PlaySE(SeId.Select);
    }

    /// <summary>
    /// The picture comes from the ItemSUI instead of the icon, so the default image is hidden, and
    /// so is the held count.
    /// </summary>
    private void ShowCollection(int collectionId)
    {
        ShowHeld(null);
        SetActive(imageItemIconDefault, false);
        SetActive(itemS, true);
        itemS?.Init(collectionId);
    }

    /// <summary>
    /// Null hides the counter. An id shows it whatever the total is, so a count of 0 is still
    /// displayed.
    /// </summary>
    private void ShowHeld(int? itemId)
    {
        SetActive(numHaveObj, itemId is not null);
        if (itemId is { } id)
        {
            SetText(numHaveText, DialogText.Format("CONTACTS_ITEM_HAVE", ItemDataManager.TotalCountByItemId(id)));
        }
    }
}
