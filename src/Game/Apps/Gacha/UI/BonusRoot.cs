/*
 * Shows which draw-count reward a player reaches next on a gacha and opens the full list on a tap.
 * Init sorts the rewards, compares them with DrawsMade and hands the first one still ahead to
 * ShowIcon, which branches by card, item or collection. Images arrive later through callbacks or
 * routines, so Init hides the optional parts first and each part is switched on as its content is
 * ready. CanShow and DrawsMade are static and public so that the list can apply the same rules as
 * the strip.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Still;
using MIRLAK.Util.Sound;
using UI;
using CountReward = MIRLAK.Network.Response.MasterGacha.List.CountReward;

namespace MIRLAK.Gacha.UI;

/// <summary>The bonus strip of a gacha: its next count reward with the draws still needed, or that all were reached; a tap lists them.</summary>
public sealed class BonusRoot : UIBase
{
    [Bound] private RawImage? imageIconItem;
    [Bound] private Transform? transParentCard;
    [Bound] private SceneObject? uncompleteObj;
    [Bound] private SceneObject? completeObj;
    [Bound] private Label? textOmakeUncomplete;
    [Bound] private Label? textOmakeComplete;
    [Bound] private PushButton? buttonOmake;
    [Bound] private SceneObject? templateCardS;
    [Bound] private SceneObject? templateCardPartsS;
    [Bound] private IconChara? charaIcon;
    [Bound] private RawImage? WallStillImage;
    [Bound] private SceneObject? WallStill;
    [Bound] private SceneObject? goIconUserRoot;
    [Bound] private RawImage? imageIconUser;
    [Bound] private SceneObject? goMarkMovie;

    /// <summary>
    /// Kept from Init for the tap, which passes its id to the list dialog; with none stored the id
    /// is 0.
    /// </summary>
    private GachaDataManager.GachaData? gachaData;

    /// <summary>The draws made on a gacha, counted in single draws.</summary>
    public static int DrawsMade(GachaDataManager.GachaData? gacha) => gacha?.Data?.mode?.Sum(mode => mode?.count ?? 0) ?? 0;

    /// <summary>
    /// Whether a count reward can be shown: one that names a collection missing from the master data is passed over by the strip and
    /// the list alike, which go on with the rewards after it.
    /// </summary>
    public static bool CanShow(CountReward? reward) =>
        reward != null && (reward.card_id >= 1 || reward.item_id >= 1 || reward.collection_id < 1 || ResponseCache.GetMasterCollection(reward.collection_id) != null);

    /// <summary>
    /// Sorts the caller's own array in place, so its order changes for the caller too. Null entries
    /// sort as a need of 0 and are then passed over by CanShow.
    /// </summary>
    public void Init(CountReward[] countRewards, GachaDataManager.GachaData gachaData)
    {
        this.gachaData = gachaData;
        SetActive(transParentCard, false);
        // ShowIcon only switches on what its reward needs, so parts left from an earlier reward
        // have to be hidden here.
        Array.ForEach([imageIconItem?.SceneObject, uncompleteObj, completeObj, charaIcon?.SceneObject, goIconUserRoot, WallStill, goMarkMovie],
            part => SetActive(part, false));
        Array.Sort(countRewards, (a, b) => (a?.need_count ?? 0).CompareTo(b?.need_count ?? 0));
        var nowTime = DrawsMade(gachaData);
        // The comparison is strict: a reward is reached as soon as the draws equal its need. With
        // needs of 10, 20 and 30 and 10 draws made, the next is the one at 20 and the text counts
        // 10 more.
        if (countRewards.FirstOrDefault(reward => CanShow(reward) && reward.need_count > nowTime) is { } next)
        {
            ShowIcon(next);
            SetText(textOmakeUncomplete, LocalizeManager.FormatPlural("GACHA_BONUS_NEXT", next.need_count - nowTime));
            SetActive(uncompleteObj, true);
            SetActive(completeObj, false);
        }
        else
        {
            SetActive(imageIconItem, false);
            SetActive(transParentCard, false);
            SetText(textOmakeComplete, LocalizeManager.Get("GACHA_BONUS_COMPLETE"));
            SetActive(completeObj, true);
            SetActive(uncompleteObj, false);
        }

        SetButtonListener(buttonOmake, OnClick_Bonus);
    }

    public void OnClick_Bonus()
    {
        // Runs on the shared routine runner instead of this component, so it can outlast the
        // strip; BonusListProc checks for that after its wait.
        GachaCoroutineManager.StartRoutineByInstance(BonusListProc());
        SePlayer.PlaySE(SeId.Select);
    }

    public IEnumerator BonusListProc()
    {
        if (Modal.Manager.GetBonusModal() is { } dialog)
        {
            // The close callback clears this captured variable, and the wait below ends when it
            // turns null. Without a dialog there is nothing to wait for.
            Modal.ModalBonus? open = dialog;
            dialog.Init(gachaData?.GachaId ?? 0, () => open = null);
            yield return new WaitWhile(() => open != null);
        }

        // The strip may have been destroyed while the dialog was open.
        if (this != null)
        {
            SetButtonListener(buttonOmake, OnClick_Bonus, true);
        }
    }

    /// <summary>
    /// Keeps the image hidden until a texture arrives. If the first path yields none, the second is
    /// tried once: that call passes an empty next path, so the retry cannot repeat, and if both
    /// fail the image stays hidden.
    /// </summary>
    public void LoadImage(string iconPath, string nextIconPath)
    {
        SetActive(imageIconItem, false);
        var image = imageIconItem;
        GeneralImageManager.Load(iconPath, texture =>
        {
            if (texture != null)
            {
                SetTexture(image, texture);
                SetActive(image, true);
            }
            else if (!string.IsNullOrEmpty(nextIconPath))
            {
                LoadImage(nextIconPath, "");
            }
        }, GeneralImageManager.LoadType.LoadOrDownload, Shop.Utility.kGeneralImageTag);
    }

    /// <summary>
    /// The collection code names both the bundle and the asset in it. The still is shown only if
    /// the load ended without error, gave a texture and this strip still exists; otherwise it stays
    /// hidden.
    /// </summary>
    public IEnumerator loadStill(MasterCollection.List collectionMaster)
    {
        var operation = AssetBundles.Manager.LoadAsset(AssetBundle.Utility.GetVidivozuBgAssetBundleName(collectionMaster.collection_code), collectionMaster.collection_code,
            typeof(Texture));
        yield return operation;
        if (this != null && operation.Error == AssetBundles.AssetBundleError.None && operation.GetAsset<Texture>() is { } texture)
        {
            SetTexture(WallStillImage, texture);
            SetActive(WallStill, true);
        }
    }

    /// <summary>
    /// The first id of at least 1 wins, in the order card, item, collection. A reward with none of
    /// them passes CanShow, and the strip then shows the remaining count without an icon.
    /// </summary>
    private void ShowIcon(CountReward reward)
    {
        if (reward.card_id >= 1)
        {
            // The cell is fetched before the card data are checked. If the master data are
            // missing, or no cell could be made, the parent is hidden below so that no unfilled
            // card is seen.
            var card = Reuse<CardSUI>(templateCardS);
            var shown = reward.card_type switch
            {
                (int)CardType.Memory => CardDataManager.GetMemoryCardByCardID_NoUser(reward.card_id, reward.card_lv) is { master_memoryCard: not null } memory
                    && Show(() => card?.Init(memory.memoryCard, reward.card_lv, IsNoUser: true, loadingCardId: -1)),
                (int)CardType.Character => CardDataManager.GetCharaCardByCardID_NoUser(reward.card_id, reward.card_lv) is { master_charaCard: not null } chara
                    && Show(() => card?.Init(chara.charaCard, reward.card_lv, IsNoUser: true, loadingCardId: -1)),
                _ => false,
            };
            SetActive(transParentCard, shown && card != null);
        }
        else if (reward.item_id >= 1)
        {
            ShowItem(reward.item_id);
        }
        else if (reward.collection_id >= 1)
        {
            ShowCollection(reward.collection_id);
        }
    }

    private void ShowItem(int itemId)
    {
        var item = ItemDataManager.Get_NoUser(itemId);
        // Fragments are drawn by a cell of their own under the card parent; other items use the
        // plain image, and only if they have master data.
        if (item.ItemType == (int)ItemType.CardFragment)
        {
            Reuse<CardPartsSUI>(templateCardPartsS)?.Init(itemId);
            SetActive(transParentCard, true);
            return;
        }

        if (item.MasterData is not { } master)
        {
            return;
        }

        var image = imageIconItem;
        GeneralImageManager.Load(master.ItemIconPath, texture =>
        {
            SetTexture(image, texture);
            SetActive(image, true);
        });
    }

    /// <summary>
    /// Most kinds pair a fixed icon for the kind with an overlay such as a character, a still or a
    /// user icon. LoadImage hides the icon until it has loaded. A kind without a case shows
    /// nothing.
    /// </summary>
    private void ShowCollection(int collectionId)
    {
        if (ResponseCache.GetMasterCollection(collectionId) is not { } collection)
        {
            return;
        }

        var type = (CollectionType)collection.collection_type;
        var charaId = collection.GetCharaId();
        switch (type)
        {
            case CollectionType.Phone:
                LoadImage("IconItem/icon_item_222001", "");
                ShowChara(type, charaId);
                break;
            case CollectionType.Chat:
                LoadImage("IconItem/icon_item_223001", "");
                // A chat without a character id is shown as a group chat.
                if (charaId < 1)
                {
                    charaIcon?.SetGroupChat();
                    SetActive(charaIcon, charaIcon != null);
                }
                else
                {
                    ShowChara(type, charaId);
                }

                break;
            case CollectionType.Voice:
                LoadImage("IconItem/icon_item_221001", "");
                ShowChara(type, charaId);
                break;
            case CollectionType.Costume:
                Shop.Utility.LoadCostumeImage(collectionId, imageIconItem, null);
                SetActive(imageIconItem, true);
                break;
            case CollectionType.Image:
                StartRoutine(loadStill(collection));
                LoadImage("IconItem/icon_item_231001", "");
                // The comparison with true turns a missing response or row into false, so the mark
                // then stays hidden.
                SetActive(goMarkMovie, ResponseCache.MetaGetData?.master_home_image.list.FindRow(row => row.collection_id == collectionId)?.IsMultiBg == true);
                break;
            case CollectionType.Bgm:
                LoadImage("IconItem/icon_item_251001", "");
                break;
            case CollectionType.Icon:
                LoadImage("IconItem/icon_item_224001", "");
                UserIconLoader.Load(UserIconLoader.IconType.Small, collectionId, texture =>
                {
                    SetTexture(imageIconUser, texture);
                    // Switched on only here, after the texture is in place, so the frame does not
                    // appear empty.
                    SetActive(goIconUserRoot, true);
                });
                break;
            case CollectionType.Still or CollectionType.HomeStill:
                StartRoutine(loadStill(collection));
                ShowChara(type, charaId);
                LoadImage("IconItem/icon_item_232001", "");
                break;
            case CollectionType.Frame:
                UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Item, collectionId, texture =>
                {
                    SetTexture(imageIconItem, texture);
                    SetActive(imageIconItem, true);
                });
                break;
            case CollectionType.RhythmGameCostume:
                // The character number is padded to three digits: 7 gives the folder ch007.
                LoadImage($"Rhythmgame/Costume/ch{charaId:D3}/{collection.collection_code}", "");
                break;
        }
    }

    private void ShowChara(CollectionType type, int charaId)
    {
        charaIcon?.SetChara(type, charaId);
        SetActive(charaIcon, charaIcon != null);
    }

    /// <summary>
    /// Lets a switch arm fill the card and count as shown in one expression; the pattern before it
    /// has already made sure that the data exist.
    /// </summary>
    private static bool Show(Action fill)
    {
        fill();
        return true;
    }

    /// <summary>
    /// Keeps at most one cell of each kind under the parent: a cell from an earlier reward is taken
    /// again, and a clone is made only when there is none. Gives null when the parent is missing,
    /// or when there is neither a cell nor a template.
    /// </summary>
    private T? Reuse<T>(SceneObject? template) where T : Component
    {
        if (transParentCard == null)
        {
            return null;
        }

        // Inactive cells must be searched too, as the parent is hidden at this point and its cell
        // would otherwise be missed and cloned again.
        var cell = transParentCard.GetComponentInChildren<T>(includeInactive: true);
        if (cell == null && template != null)
        {
            cell = Instantiate<T>(template, transParentCard);
        }

        if (cell != null)
        {
            // Puts the cell after one of the other kind that an earlier reward may have left under
            // the same parent.
            cell.Transform.SetAsLastSibling();
            SetActive(cell, true);
        }

        return cell;
    }
}
