/*
 * Builds one reward icon from a template and fills it according to what the reward holds. Generate
 * copies the template, sets the fixed parts and calls Fill, which picks the card, item or
 * collection branch. Many pictures arrive through callbacks or routines after Generate has
 * returned, so an icon may first show without them. Each callback checks the icon again before
 * touching it, because the icon can be destroyed while a load is running. The templates live on
 * the singleton, which also runs the still-loading routines.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.LoginBonus.Loader;
using MIRLAK.LoginBonus.UI;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Reward = MIRLAK.Network.Response.LoginBonus.List.Reward;

namespace MIRLAK.LoginBonus;

/// <summary>Makes the icon of one step: its ground, its number, and the picture of a card, an item or a collection entry.</summary>
public sealed class LoginBonusIconGenerator : BehaviourSingleton<LoginBonusIconGenerator>
{
    /// <summary>
    /// Items of this type are drawn as a card-parts view by FillItem; other items get a loaded
    /// picture.
    /// </summary>
    private const int FragmentType = 12;

    /// <summary>
    /// Costume, Frame and RhythmGameCostume have no entry, so their picture comes from the switch
    /// in FillCollection alone. Still and HomeStill share one picture.
    /// </summary>
    private static readonly Dictionary<CollectionType, string> kindPictures = new()
    {
        [CollectionType.Phone] = "IconItem/icon_item_222001",
        [CollectionType.Chat] = "IconItem/icon_item_223001",
        [CollectionType.Voice] = "IconItem/icon_item_221001",
        [CollectionType.Image] = "IconItem/icon_item_231001",
        [CollectionType.Bgm] = "IconItem/icon_item_251001",
        [CollectionType.Icon] = "IconItem/icon_item_224001",
        [CollectionType.Still] = "IconItem/icon_item_232001",
        [CollectionType.HomeStill] = "IconItem/icon_item_232001",
    };

    [Bound] private SceneObject? loginIconTemplate;
    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;

    /// <summary>
    /// Returns null when there is no reward, no template or no copy, so callers must check the
    /// result. Otherwise the icon comes back active, with its texts set but its pictures possibly
    /// still loading.
    /// </summary>
    public static LoginBonusIcon? Generate(
        Reward? data, string iconBgImage, string noColor, string noOutlineColor, string numColor, string numOutlineColor, Transform? parent, bool isViewRewardNo)
    {
        var templates = Instance;
        if (data is null || templates.loginIconTemplate == null)
        {
            return null;
        }

        var icon = Instantiate<LoginBonusIcon>(templates.loginIconTemplate, parent);
        if (icon == null)
        {
            return null;
        }

        icon.SceneObject.SetActive(true);
        UIBase.SetText(icon.textNext, LocalizeManager.Get("LOGINBONUS_ICON_NEXT"));
        SetActive(icon.goMarkMovie, false);
        templates.Fill(icon, data, iconBgImage, noColor, noOutlineColor, numColor, numOutlineColor, isViewRewardNo);
        // Comes after Fill so that the card and fragment views Fill has just instantiated are
        // covered too.
        icon.SceneObject.RemoveParticlesInChilren();
        return icon;
    }

    /// <summary>
    /// Shows the picture only once its texture has arrived. A load that gives no texture, or an
    /// icon destroyed meanwhile, changes nothing.
    /// </summary>
    public void LoadImage(string iconPath, LoginBonusIcon? icon) => GeneralImageManager.Load(iconPath, texture =>
    {
        if (icon != null && icon.imageIconItem != null && texture != null)
        {
            UIBase.SetTexture(icon.imageIconItem, texture);
            SetActive(icon.imageIconItem, true);
        }
    });

    private static void LoadBackground(LoginBonusIcon icon, Reward data, string name)
    {
        // Both loaders share this callback, which puts one texture on the plain ground and on its
        // two dark layers so that they match.
        Action<Texture?> put = texture =>
        {
            if (icon == null || texture == null)
            {
                return;
            }

            UIBase.SetTexture(icon.imageBg, texture);
            UIBase.SetTexture(icon.imageBgBlack, texture);
            UIBase.SetTexture(icon.imageBgBlackVIP, texture);
        };
        if (data.IsRich())
        {
            LoginBonusLoader.LoadRichIconBgImage(name, put);
        }
        else
        {
            LoginBonusLoader.LoadIconBgImage(name, put);
        }
    }

    private void Fill(LoginBonusIcon icon, Reward data, string iconBgImage, string noColor, string noOutlineColor, string numColor, string numOutlineColor, bool isViewRewardNo)
    {
        if (!string.IsNullOrEmpty(iconBgImage))
        {
            LoadBackground(icon, data, iconBgImage);
        }

        if (isViewRewardNo)
        {
            // The format groups thousands and keeps small numbers bare: 7 gives "7", and 1000
            // gives "1,000" where the culture's separator is a comma.
            UIBase.SetText(icon.textNo, data.reward_no.ToString("#,0"));
        }
        else
        {
            SetActive(icon.textNo, false);
        }

        LoginBonusIcon.SetTextColor(icon.textNo, noColor);
        LoginBonusIcon.SetOutlineColor(icon.outlineNo, noOutlineColor);
        // The first match wins, in the order card, item, collection. A reward with card id 5 and
        // an item shows only the card, while card id 0 counts as no card and falls through to the
        // item. Of an item or collection list, only the first entry is drawn.
        if (data.card_result is { card_id: > 0 } card)
        {
            FillCard(icon, data, card.card_id);
            // The count belongs to items, so a card hides it.
            SetActive(icon.textNum, false);
        }
        else if (data.reward_item is [var item, ..])
        {
            FillItem(icon, item);
            UIBase.SetText(icon.textNum, string.Format(LocalizeManager.Get("LOGINBONUS_ICON_GETNUM"), item.count));
            LoginBonusIcon.SetTextColor(icon.textNum, numColor);
            LoginBonusIcon.SetOutlineColor(icon.outlineNum, numOutlineColor);
        }
        else if (data.reward_collection is [var entry, ..] && ResponseCache.GetMasterCollection(entry.collection_id) is { } collection)
        {
            FillCollection(icon, collection);
        }
    }

    /// <summary>A memory or character card shows as a small card; a card of another type shows none.</summary>
    private void FillCard(LoginBonusIcon icon, Reward data, int cardId)
    {
        // The copy is made in the last part of the condition, so a wrong card type or a missing
        // template leaves no stray object behind.
        if (data.card_type is not ((int)CardType.Memory or (int)CardType.Character)
            || cardSTemplate == null || Instantiate<CardSUI>(cardSTemplate, icon.cardSTrans) is not { } view)
        {
            return;
        }

        if (data.card_type == (int)CardType.Memory)
        {
            var memory = CardDataManager.GetMemoryCardByCardID_NoUser(cardId, data.card_lv);
            view.Init(memory.memoryCard, data.card_lv, IsNoUser: true);
        }
        else
        {
            var chara = CardDataManager.GetCharaCardByCardID_NoUser(cardId, data.card_lv);
            view.Init(chara.charaCard, data.card_lv, IsNoUser: true);
        }

        // Activated only after Init, so the view does not appear before it holds its card.
        view.SceneObject.SetActive(true);
    }

    private void FillItem(LoginBonusIcon icon, Reward.RewardItem item)
    {
        // An item without a master row gets no picture, though Fill still writes its count.
        if (ResponseCache.GetMasterItem(item.item_id) is not { } master)
        {
            return;
        }

        if (master.item_type == FragmentType)
        {
            if (cardPartsSTemplate != null && Instantiate<CardPartsSUI>(cardPartsSTemplate, icon.cardSTrans) is { } fragment)
            {
                fragment.Init(item.item_id, getCount: -1, haveCount: -1, maxCount: -1);
                // The fragment serves as a picture here, so its detail view and button are turned
                // off before it is shown.
                fragment.SetDetailViewEnabled(false);
                fragment.ButtonEnabled = false;
                fragment.SceneObject.SetActive(true);
            }

            return;
        }

        // The default object stands in until the texture arrives, and the callback then swaps the
        // two. If no texture comes, the default stays.
        SetActive(icon.imageIconItem, false);
        SetActive(icon.imageIconItemDefaultObj, true);
        GeneralImageManager.Load(master.ItemIconPath, texture =>
        {
            if (icon != null && icon.imageIconItem != null && texture != null)
            {
                UIBase.SetTexture(icon.imageIconItem, texture);
                SetActive(icon.imageIconItem, true);
                SetActive(icon.imageIconItemDefaultObj, false);
            }
        });
    }

    private void FillCollection(LoginBonusIcon icon, MasterCollection.List collection)
    {
        var (kind, chara) = (collection.CollectionType, collection.GetCharaId());
        // The picture of the kind goes in first; the switch below then adds what tells entries of
        // one kind apart, such as the character. A voice entry thus gets the voice picture and its
        // character.
        if (kindPictures.TryGetValue(kind, out var picture))
        {
            LoadImage(picture, icon);
        }

        switch (kind)
        {
            case CollectionType.Phone or CollectionType.Voice:
                icon.iconChara?.SetChara(kind, chara);
                break;
            // This guarded case must stand before the plain Chat case. Character 0 gives the group
            // chat mark, while character 3 falls to the next case and shows that character.
            case CollectionType.Chat when chara < 1:
                icon.iconChara?.SetGroupChat();
                break;
            case CollectionType.Chat:
                icon.iconChara?.SetChara(kind, chara);
                break;
            case CollectionType.Costume:
                Shop.Utility.LoadCostumeImage(collection.collection_id, icon.imageIconItem, icon.imageIconItemDefaultObj);
                break;
            case CollectionType.Image:
                // The routine runs on this generator and not on the icon, so it can outlive the
                // icon; LoadStill checks for that after its wait.
                StartRoutine(LoadStill(icon, collection.collection_code));
                // Generate has turned the mark off; it comes on only when the home image has a
                // master row with IsMultiBg set. A missing row gives false.
                SetActive(icon.goMarkMovie, ResponseCache.GetMasterHomeImage(collection.collection_id) is { IsMultiBg: true });
                break;
            case CollectionType.Icon:
                // The user icon has its own image and root, and the root is activated only once
                // there is a texture to show.
                UserIconLoader.Load(UserIconLoader.IconType.Small, collection.collection_id, texture =>
                {
                    if (icon != null && texture != null)
                    {
                        UIBase.SetTexture(icon.imageIconUser, texture);
                        SetActive(icon.goIconUserRoot, true);
                    }
                });
                break;
            case CollectionType.Still or CollectionType.HomeStill:
                StartRoutine(LoadStill(icon, collection.collection_code));
                icon.iconChara?.SetChara(kind, chara);
                break;
            case CollectionType.Frame:
                // Works as in FillItem: the default object shows until the frame's texture
                // arrives.
                SetActive(icon.imageIconItem, false);
                SetActive(icon.imageIconItemDefaultObj, true);
                UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Item, collection.collection_id, texture =>
                {
                    if (icon != null && icon.imageIconItem != null && texture != null)
                    {
                        UIBase.SetTexture(icon.imageIconItem, texture);
                        SetActive(icon.imageIconItem, true);
                        SetActive(icon.imageIconItemDefaultObj, false);
                    }
                });
                break;
            case CollectionType.RhythmGameCostume:
                // The character is padded to three digits, so character 7 with code "x" loads
                // "Rhythmgame/Costume/ch007/battle_costume_x".
                LoadImage(string.Format("Rhythmgame/Costume/ch{0:000}/battle_costume_{1}", chara, collection.collection_code), icon);
                break;
        }
    }

    /// <summary>
    /// Waits for the bundle, whose callback stores the texture in a local. The wall still is turned
    /// on only if a texture came and the icon is still there; otherwise the icon keeps its look.
    /// </summary>
    private static IEnumerator LoadStill(LoginBonusIcon icon, string code)
    {
        Texture? still = null;
        yield return BundlePicture.Load(AssetBundle.Utility.GetVidivozuBgAssetBundleName(code), code, texture => still = texture);
        if (icon != null && still != null)
        {
            UIBase.SetTexture(icon.WallStillImage, still);
            SetActive(icon.WallStill, true);
        }
    }
}
