/*
 * Picks and loads the pictures of a shop cell. Init calls SetIcon, which reads lineup,
 * lineupMaster and itemData and chooses by the kind of reward; when it gives true, SetCharaIcons
 * and SetBackground follow. LoadImage, Load and ShowIcon work as a chain that shows a default
 * object until a texture comes, and tries a second path if the first brings none. Textures arrive
 * through callbacks, perhaps after the cell is gone, so the callbacks here test this before they
 * touch a field. RoomDateItemInfo is a separate entry for room-date presents.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Shop.UI;

/// <summary>The cell's picture, chosen by what the lineup gives; its background; the faces of the characters it is for.</summary>
public sealed partial class ProductUI
{
    private const string SmallCell = "Item_Bar_S";
    private const string MiddleCell = "Item_Bar_M";
    private const string LargeCell = "Item_Bar_L";
    private const string PurchaseCell = "CyalumeInShop";

    /// <summary>The background of a cell, by the row's kind and the cell's name; null leaves the template's own.</summary>
    public static string? BackgroundPath(int backgroundType, string cellName)
    {
        // A part of the name is enough to match, so Item_Bar_S_02 would still count as small.
        var isSmall = cellName.Contains(SmallCell);
        var isLarge = cellName.Contains(MiddleCell) || cellName.Contains(LargeCell);
        // The first arm that fits wins, so small is tried before large. CyalumeInShop counts as
        // small for type 3 alone: with type 3 it gets Shop/Texture/Item_Base_01_03, with type 2 it
        // gets null.
        return backgroundType switch
        {
            2 when isSmall => "Shop/Texture/Item_Base_01_02",
            2 when isLarge => "Shop/Texture/Item_Base_02_02",
            3 when isSmall || cellName.Contains(PurchaseCell) => "Shop/Texture/Item_Base_01_03",
            3 when isLarge => "Shop/Texture/Item_Base_02_03",
            _ => null,
        };
    }

    /// <summary>Chooses and loads the picture; false when a collection reward has no collection row, which ends the set-up.</summary>
    private bool SetIcon()
    {
        // The order of the tests matters: card parts and collections come before sets and items,
        // so a lineup that fits several takes the first.
        var master = lineupMaster!;
        if (master.IsCardPartsReward())
        {
            if (master.reward_item is [var part, ..] && cardPartsSTemplate != null && parentCardParts != null)
            {
                // The card part is a new copy of the template with its own picture, so LoadImage
                // is not used here. Its tap action is empty on purpose of the call: a tap on the
                // part itself runs nothing.
                var icon = Instantiate(cardPartsSTemplate, parentCardParts);
                icon.Init(part.item_id, onClick: () => { }, isMovieStillMark: true);
                SetActive(icon, true);
                SetActive(parentCardParts.SceneObject, true);
            }

            return true;
        }

        if (master.IsCollectionReward())
        {
            // Needs both a first reward and its collection row. SetCollectionIcon gives true
            // whatever the type, so false here means that one of the two was missing, and Init
            // then stops before the price, the limit and the button listeners.
            return master.reward_collection is [var reward, ..] && ResponseCache.GetMasterCollection(reward.collection_id) is { } collection &&
                SetCollectionIcon(collection);
        }

        if (lineup!.IsSet())
        {
            LoadImage(master.GetProductImagePath(false), "");
        }
        else if (itemData?.ItemType == (int)ItemType.GemCard)
        {
            // The lineup's own picture is tried first, then one chosen by how many gem cards the
            // lineup gives.
            LoadImage(master.GetProductImagePath(true), master.GetGemCardImagePath(lineup.GetRewardCount(ItemType.GemCard)));
        }
        else if (lineup.IsPrulal())
        {
            // Without an image of its own the row prefers the plural picture and falls back to the
            // ordinary one; with an image the two swap places.
            if (string.IsNullOrEmpty(master.image))
            {
                LoadImage(master.GetProductPrulalImagePath(), master.GetProductImagePath(false));
            }
            else
            {
                LoadImage(master.GetProductImagePath(false), master.GetProductPrulalImagePath());
            }
        }
        else
        {
            LoadImage(master.GetProductImagePath(false), "");
        }

        return true;
    }

    /// <summary>
    /// Shows the parts that suit the collection's type. It hides few of them itself: ResetView has
    /// already turned off the face, user icon, still and marks, so a new part added here needs
    /// hiding there too. A type without a case loads nothing and still gives true.
    /// </summary>
    private bool SetCollectionIcon(MasterCollection.List collection)
    {
        var chara = collection.GetCharaId();
        switch (collection.CollectionType)
        {
            case CollectionType.Phone:
                LoadImage("IconItem/icon_item_222001", "");
                charaIcon?.SetChara(CollectionType.Phone, chara);
                break;
            case CollectionType.Chat:
                LoadImage("IconItem/icon_item_223001", "");
                // A character id below 1 stands for no single character, so the chat gets the
                // group face.
                if (chara < 1)
                {
                    charaIcon?.SetGroupChat();
                }
                else
                {
                    charaIcon?.SetChara(CollectionType.Chat, chara);
                }

                break;
            case CollectionType.Voice:
                LoadImage("IconItem/icon_item_221001", "");
                charaIcon?.SetChara(CollectionType.Voice, chara);
                break;
            case CollectionType.Costume:
                // The helper is handed both the picture and the default object, so LoadImage is
                // not called first.
                Utility.LoadCostumeImage(collection.collection_id, itemIconImage, itemIconImageDefaultObj);
                SetActive(goViewMark, true);
                break;
            case CollectionType.Image:
                LoadImage("IconItem/icon_item_231001", "");
                Utility.loadStill(collection, WallStillImage, WallStill, itemIconImageDefaultObj);
                // Missing meta data or a missing home image row gives null, which is not true, so
                // the mark is then hidden.
                SetActive(goMarkMovie, ResponseCache.MetaGetData?.GetMasterHomeImage(collection.collection_id)?.IsMultiBg == true);
                break;
            case CollectionType.Bgm:
                LoadImage("IconItem/icon_item_251001", "");
                break;
            case CollectionType.Icon:
                LoadImage("IconItem/icon_item_224001", "");
                // The root stays hidden until the texture is there; if the load fails, the general
                // icon asked for above is what remains.
                UserIconLoader.Load(UserIconLoader.IconType.Small, collection.collection_id, texture =>
                {
                    if (this != null && texture != null && imageIconUser != null)
                    {
                        imageIconUser.Texture = texture;
                        SetActive(goIconUserRoot, true);
                    }
                });
                break;
            case CollectionType.Still or CollectionType.HomeStill:
                LoadImage("IconItem/icon_item_232001", "");
                charaIcon?.SetChara(collection.CollectionType, chara);
                Utility.loadStill(collection, WallStillImage, WallStill, itemIconImageDefaultObj);
                break;
            case CollectionType.Frame:
                // The frame has its own loader, so the swap to the default object that LoadImage
                // would do is done by hand. ShowIcon reverses it when a texture comes; otherwise
                // the default stays.
                SetActive(itemIconImage, false);
                SetActive(itemIconImageDefaultObj, true);
                UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Item, collection.collection_id, texture =>
                {
                    if (this != null && texture != null)
                    {
                        ShowIcon(texture);
                    }
                });
                break;
            case CollectionType.RoomDateCostume:
                // Nothing is requested when the meta data lacks the collection.
                if (ResponseCache.MetaGetData?.GetCollection(collection.collection_id) is not null)
                {
                    // The id is padded to three digits: character 7 gives the folder
                    // RoomDate/Costume/ch007.
                    LoadImage(string.Format("RoomDate/Costume/ch{0:000}/icon_costume_{1}", chara, collection.collection_code), "");
                }

                break;
            case CollectionType.RhythmGameCostume:
                LoadImage($"Rhythmgame/Costume/ch{chara:000}/{collection.collection_code}", "");
                break;
        }

        return true;
    }

    /// <summary>Loads <paramref name="path"/>, and <paramref name="nextPath"/> once if that brings no picture.</summary>
    private void LoadImage(string? path, string? nextPath)
    {
        // The old picture is hidden before the load, so a reused cell does not show the last
        // lineup's picture while it waits.
        SetActive(itemIconImage, false);
        SetActive(itemIconImageDefaultObj, true);

        // A first choice with a fallback may rightly be missing, such as the plural picture of an item that has none.
        if (string.IsNullOrEmpty(nextPath))
        {
            Load(path, nextPath);
        }
        else
        {
            MissingContent.Probe(() => Load(path, nextPath));
        }
    }

    /// <summary>
    /// Makes one attempt. The fallback goes back through LoadImage with an empty next path, so the
    /// chain ends after two: for paths A and B it tries A, then B, then leaves the default showing.
    /// </summary>
    private void Load(string? path, string? nextPath)
    {
        GeneralImageManager.Load(path, texture =>
        {
            // A destroyed cell compares equal to null, and its objects must no longer be used.
            if (this == null)
            {
                return;
            }

            if (texture != null)
            {
                ShowIcon(texture);
            }
            else if (!string.IsNullOrEmpty(nextPath))
            {
                LoadImage(nextPath, "");
            }
        }, tag: Utility.kGeneralImageTag);
    }

    private void ShowIcon(Texture texture)
    {
        itemIconImage.Texture = texture;
        SetActive(itemIconImage, true);
        SetActive(itemIconImageDefaultObj, false);
    }

    /// <summary>
    /// Fills faces from the support rows of the first reward item. What is shown or hidden is the
    /// parent of charaIconUI, so the template and its copies go together.
    /// </summary>
    private void SetCharaIcons(bool isActiveCharaImage)
    {
        if (charaIconUI == null)
        {
            return;
        }

        var parent = charaIconUI.Transform.Parent?.SceneObject;
        if (!isActiveCharaImage)
        {
            SetActive(parent, false);
            return;
        }

        var supports = ResponseCache.MetaGetData?.master_support_item.list;
        if (!supports.HasRows() || lineupMaster!.reward_item is not [var first, ..])
        {
            SetActive(parent, true);
            return;
        }

        // Rows are matched to the first reward alone; further rewards of the lineup add no faces.
        var rows = supports.FindRows(row => row.item_id == first.item_id) ?? [];
        var isSet = false;
        foreach (var row in rows)
        {
            if (CharacterManager.GetById(row.character_id)?.MasterCharacter is not { } character)
            {
                continue;
            }

            // The first known character takes the template, later ones get copies beside it. isSet
            // changes after a face is filled, so a skipped row does not use up the template: with
            // three rows and the second unknown, the template shows the first and one copy the
            // third.
            var icon = isSet ? Instantiate(charaIconUI, charaIconUI.Transform.Parent) : charaIconUI;
            icon.Init(character);
            isSet = true;
        }

        SetActive(parent, isSet);
    }

    /// <summary>
    /// Keeps the template's background when there is no path for this kind and name, or when the
    /// resource does not load.
    /// </summary>
    private void SetBackground()
    {
        if (baseImage == null || BackgroundPath(lineupMaster!.background_type, SceneObject.Name) is not { } path)
        {
            return;
        }

        if (Resources.Load<Texture>(path) is { } texture)
        {
            baseImage.Texture = texture;
        }
    }

    /// <summary>The marks of a room-date present: its detail mark, and the face of the one character it is for.</summary>
    public void RoomDateItemInfo(MasterRoomDateItem.List roomDateItem)
    {
        if (detailMark != null)
        {
            SetActive(detailMark, true);
            // An existing button on the mark is reused, so repeated calls do not add a second one.
            // It runs the same handler as buttonItem, with the same sold-out test.
            SetButtonListener(detailMark.SceneObject.GetOrAddComponent<PushButton>(), OnClick_Item);
        }

        // The pattern fits a list of exactly one character. None, two or more, or an unknown id
        // hides the mark.
        if (roomDateItem.character is not [var only] || CharacterManager.GetById(only.character_id)?.MasterCharacter is not { } character)
        {
            SetActive(charaMark, false);
            return;
        }

        SetActive(charaMark, true);
        // The default face stands in until the real one has loaded, and stays if it does not.
        SetActive(charaMarkIconDefault, true);
        SetActive(charaMarkIcon, false);
        GeneralImageManager.Load(character.LittleIconPath, texture =>
        {
            if (this != null && texture != null && charaMarkIcon != null)
            {
                charaMarkIcon.Texture = texture;
                SetActive(charaMarkIcon, true);
                SetActive(charaMarkIconDefault, false);
            }
        }, tag: null);
    }
}
