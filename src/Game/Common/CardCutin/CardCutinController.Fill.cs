/*
 * Fills the cut-in screen from the data of one step. There is one Init for each kind of step: it
 * sets the stage first, then the picture, names and counts that its kind needs. The stage helpers
 * hide what an earlier step may have left on the reused screen, so they have to run before the
 * lines that show things again. The card fill also prepares the skill and item panels and may
 * withdraw the skill step.
 */
using EngineUtil;
using MIRLAK.CardCutin.Loader;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.CardCutin;

// The fills leave the groups of the other kinds of step alone: the clips show and hide those.
public sealed partial class CardCutinController
{
    public static void Init(CardCutinView? view, CardCutinData? data)
    {
        if (view == null || data is null)
        {
            return;
        }

        // A UR+ card changes the rarity sprite and turns on two extra objects, but the backgrounds
        // are still picked by its plain rarity.
        var isURPlus = data.CharaCardData?.master_charaCard is { IsURPlus: true };
        SetStage(view, data.Rarity, isURPlus);
        UIBase.SetSprite(view.imageRarity, CardCutinLoader.GetRaritySprite(isURPlus ? CardCutinLoader.URPlus : data.Rarity));
        SetActive(view.imageRarity, true);
        ShowAttribute(view, data.Sin);
        view.SetPicture(CardCutinLoader.GetCutInCardResource(data.CardCode, data.ImageId)?.cutInTex);
        SetActive(view.newMarkObj, data.IsNew);
        ShowNames(view, data.CharaName, data.CardName);
        FillPanels(view, data);
    }

    public static void Init(CardCutinView? view, CardPartsCutinData? data)
    {
        if (view == null || data is null)
        {
            return;
        }

        // Hides the names and the attribute, which the lines below fill and show again; called
        // last, it would leave them hidden.
        SetPlainStage(view, view.cardPartsObj);
        ShowCounts(view.textCardPartsBeforeNum, view.textCardPartsAfterNum, data);
        var fragment = CardDataManager.GetCardFragmentByItemId(data.ItemData.ItemId);
        view.cardPartsL?.Init(fragment, null, true);
        SetActive(view.cardPartsL, true);
        // Without a master card or a known character the name becomes empty, and ShowNames then
        // hides its label.
        var character = fragment.master_charaCard is { } master ? CharacterManager.GetById(master.chara_id) : null;
        ShowNames(view, character?.MasterCharacter?.title ?? "", fragment.fragment_name);
        ShowAttribute(view, fragment.GoodSin());
    }

    public static void Init(CardCutinView? view, ItemCutinData? data)
    {
        if (view == null || data is null)
        {
            return;
        }

        SetPlainStage(view, view.itemObj);
        ShowCounts(view.textItemBeforeNum, view.textItemAfterNum, data);
        var master = data.ItemData.MasterData;
        // Clears the picture first, so that an earlier item is not seen under the new name while
        // the icon loads.
        UIBase.SetTexture(view.imageItem, null);
        GeneralImageManager.Load(master?.ItemIconPath, view.imageItem, bHighPriority: true);
        SetActive(view.imageItem, true);
        UIBase.SetText(view.textItemName, master?.title);
        SetActive(view.textItemName, true);
    }

    private static void SetStage(CardCutinView view, int rarity, bool isURPlus)
    {
        // Both panels start hidden, even when this step will use them; their contents are filled
        // separately.
        SetActive(view.skillLvupInfo, false);
        SetActive(view.itemChangeInfo, false);
        // Rarities count from 1 and the lists from 0, so rarity 3 shows entry 2. The unset rarity
        // of -1 gives -2, which matches no entry and hides them all.
        ShowOnly(view.bgRarityObjs, rarity - 1);
        ShowOnly(view.safeareaRarityObjs, rarity - 1);
        SetActive(view.objBgURPlus, isURPlus);
        SetActive(view.objRarityURPlus, isURPlus);
    }

    /// <summary>
    /// Stage for steps without a card: it borrows the look of rarity N, hides all that belongs to a
    /// card and shows the group of its own kind.
    /// </summary>
    private static void SetPlainStage(CardCutinView view, SceneObject? group)
    {
        SetStage(view, (int)Rarity.N, isURPlus: false);
        SetActive(view.imageRarity, false);
        SetActive(view.imageAttribute, false);
        SetActive(view.newMarkObj, false);
        SetActive(view.textCharaName, false);
        SetActive(view.textCardName, false);
        SetActive(group, true);
    }

    private static void ShowOnly(List<SceneObject> objects, int shown)
    {
        for (var index = 0; index < objects.Count; index++)
        {
            SetActive(objects[index], index == shown);
        }
    }

    private static void ShowAttribute(CardCutinView view, int sin)
    {
        UIBase.SetSprite(view.imageAttribute, CardCutinLoader.GetAttributeSprite(sin));
        SetActive(view.imageAttribute, true);
        view.SetAttributeIconColor(sin);
    }

    private static void ShowNames(CardCutinView view, string charaName, string cardName)
    {
        UIBase.SetText(view.textCharaName, charaName);
        // Memory cards carry no character name, so their label is hidden and not left blank or
        // showing an earlier name.
        SetActive(view.textCharaName, charaName != "");
        UIBase.SetText(view.textCardName, cardName);
        SetActive(view.textCardName, true);
    }

    private static void ShowCounts(Label? before, Label? after, CountedCutinData data)
    {
        var format = LocalizeManager.Get("GACHA_CARDCUTIN_ITEM_NUM");
        UIBase.SetText(before, string.Format(format, data.PrevCount));
        UIBase.SetText(after, string.Format(format, data.NextCount));
    }

    private static void FillPanels(CardCutinView view, CardCutinData data)
    {
        if (data.IsSkillUP && view.skillLvupInfo is { } panel)
        {
            // The panel's answer is written back to the step, and PlayCardCutin reads it to decide
            // whether the skill clip runs. With no card data of either kind the flag stays true,
            // and without a panel on the view this line is not reached.
            data.IsSkillUP = data.CharaCardData is not null
                ? panel.Init(data.CharaCardData, data.PrevSkillLV, data.NextSkillLV)
                : data.MemoryCardData is null || panel.Init(data.MemoryCardData, data.PrevSkillLV, data.NextSkillLV);
        }

        // Independent of the skill panel, so one step may fill both.
        if (data is { IsItemChange: true, ItemData: { } item })
        {
            view.itemChangeInfo?.Init(item, data.PrevCount, data.NextCount);
        }
    }
}
