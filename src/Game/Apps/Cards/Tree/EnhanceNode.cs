/*
 * Draws one node of a card's tree and passes taps on. Init and Reload store the row in nodeInfo
 * and call NodeView, which derives the whole look from the row's unlock_status and node_type; a
 * change in the row shows only after one of these calls. Tap hands the stored row to the action
 * given to Init. LeadsToShop, RewardLook and RewardMass are static and work from item and
 * collection data alone, so they can be used without a node on screen.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using NodeType = MIRLAK.SceneContacts.EnhanceTreeOption.NodeType;
using UnlockStatus = MIRLAK.SceneContacts.EnhanceTreeOption.UnlockStatus;

namespace MIRLAK.SceneContacts;

/// <summary>One node of a tree: its picture and name by kind, what it needs, and its lock or highlight by its state.</summary>
public sealed class EnhanceNode : UIBase
{
    /// <summary>
    /// Filled with the picture group and the variant, two digits each: 3 and 7 give
    /// Mass_Tree_03_07.
    /// </summary>
    private const string Picture = "Contacts/icon_mass/Mass_Tree_{0:D2}_{1:D2}";
    private const int HomeStill = 19;
    private const int RoomDate = 12;
    private const int Voice = 3;
    /// <summary>
    /// Not looked up in the data: RewardMass puts it in place of Voice when the voice is of type 2.
    /// </summary>
    private const int HomeVoice = 17;
    /// <summary>
    /// Reward names skip this number: kind 7 reads CONTACTS_TREE_REWARD_MASS7, kind 8 reads
    /// CONTACTS_TREE_REWARD_MASS9.
    /// </summary>
    private const int ItemNodeText = 8;

    [Bound] private RawImage? iconImage;
    [Bound] private RawImage? itemIcon;
    [Bound] private ClipPlayer? anim;
    [Bound] private SceneObject? lockImage;
    [Bound] private SceneObject? unlockImage;
    [Bound] private SceneObject? getObj;
    [Bound] private SceneObject? getObj_move;
    [Bound] private SceneObject? needLvObj;
    [Bound] private SceneObject? nodeNameObj;
    [Bound] private SceneObject? rootObj;
    [Bound] private SceneObject? itemObj;
    [Bound] private RectTransform? pos;
    [Bound] private RectTransform? tutorialRect;
    [Bound] private Label? needLvText;
    [Bound] private Label? needSkillLvText;
    [Bound] private Label? nodeNameText;
    [Bound] private PushButton? button;
    [Bound] private SceneObject? goPremium;

    private Action<CardTree.Tree>? action;
    /// <summary>
    /// The resting scale, read in Init before NodeView can need it, and put back whenever the
    /// animation is off.
    /// </summary>
    private Vector3 animScale = Vector3.One;
    /// <summary>
    /// The path of the last icon requested, so that a redraw with the same item does not load it
    /// again.
    /// </summary>
    private string preIconPath = "";

    public CardTree.Tree? nodeInfo { get; private set; }

    public int nodeNo => nodeInfo?.node_no ?? 0;

    public void Init(Action<CardTree.Tree>? tapAction, CardTree.Tree node, bool isPin)
    {
        (action, nodeInfo) = (tapAction, node);
        SetActive(rootObj, false);
        animScale = anim?.Transform.LocalScale ?? Vector3.One;
        NodeView();
        SetButtonListener(button, Tap);
    }

    public void SetPos(Vector3 position)
    {
        if (pos != null)
        {
            pos.AnchoredPosition = new Vector2(position.X, position.Y);
        }
    }

    public RectTransform? GetPos() => pos;

    public RectTransform? GetTutorialRect() => tutorialRect;

    /// <summary>What the node shows on screen: its circle and the labels under it that are in sight.</summary>
    public IEnumerable<RectTransform> ShownParts() =>
        new[] { tutorialRect, nodeNameObj?.Transform as RectTransform, needLvObj?.Transform as RectTransform }
            .OfType<RectTransform>().Where(part => part.SceneObject.ActiveInHierarchy);

    public void Reload(CardTree.Tree node)
    {
        nodeInfo = node;
        NodeView();
    }

    public void Tap()
    {
        // Sounds on each tap, even when the node is hidden or has no action and nothing follows.
        SePlayer.PlaySE(SeId.ShowPopup);
        if (action != null && nodeInfo is { } node && node.unlock_status != (int)UnlockStatus.notShow)
        {
            action(node);
        }
    }

    public void DisableBtn() => SetButtonInteractable(button, false);

    public void NodeView()
    {
        if (nodeInfo is not { } node)
        {
            return;
        }

        // Switched off before the kind is looked at, since only some kinds switch them on and a
        // redraw may follow a different row.
        SetActive(itemIcon, false);
        SetActive(goPremium, false);
        var (status, kind) = ((UnlockStatus)node.unlock_status, (NodeType)node.node_type);
        switch (kind)
        {
            case NodeType.start:
                ShowPicture(1, 1);
                SetText(nodeNameText, "");
                break;
            // Only the first bonus is shown: sin 2 with a count of 30 gives Mass_Tree_02_02 and
            // "+30". An enhance node without a bonus matches no case and keeps the picture and
            // name it had.
            case NodeType.enhance when node.sin_bonus is [{ } bonus, ..]:
                ShowPicture(2, bonus.sin);
                SetText(nodeNameText, "+" + bonus.bonus_count);
                break;
            case NodeType.reward:
                ShowReward(node);
                break;
            case NodeType.rankup:
                ShowPicture(4, 1);
                SetText(nodeNameText, LocalizeManager.Get("CONTACTS_TREE_RANKUP_MASS"));
                break;
            case NodeType.blooming:
                ShowPicture(5, 1);
                SetText(nodeNameText, LocalizeManager.Get("CONTACTS_TREE_BLOOMING_MASS"));
                break;
            case NodeType.item:
                ShowPicture(7, 1);
                SetText(nodeNameText, LocalizeManager.Get("CONTACTS_TREE_REWARD_MASS8"));
                ShowItem(node);
                break;
        }

        // Comes after the switch to replace the picture of the kind; the name written there stays
        // out of sight because its object is switched off below.
        if (status == UnlockStatus.notShow)
        {
            ShowPicture(6, 1);
        }

        // All off first, as the level and skill level requirements share needLvObj and either may
        // switch it on. A released node shows neither.
        SetActive(needLvObj, false);
        SetActive(needLvText, false);
        SetActive(needSkillLvText, false);
        if (status != UnlockStatus.released)
        {
            if (node.need_level > 0)
            {
                SetActive(needLvText, true);
                SetText(needLvText, string.Format(LocalizeManager.Get("CONTACTS_TREE_NEED_LEVEL"), node.need_level));
                SetActive(needLvObj, status != UnlockStatus.notShow);
            }

            if (node.need_skill_level > 0)
            {
                SetActive(needSkillLvText, true);
                SetText(needSkillLvText, string.Format(LocalizeManager.Get("CONTACTS_TREE_NEED_SKILL_LEVEL"), node.need_skill_level));
                SetActive(needLvObj, status != UnlockStatus.notShow);
            }
        }

        var released = status == UnlockStatus.released;
        // Marks a rank-up node that still has a reward to give.
        SetActive(itemObj, !released && kind == NodeType.rankup && node.reward is { Length: > 0 });
        SetActive(getObj, released && kind is not (NodeType.start or NodeType.reward));
        SetActive(getObj_move, released && kind == NodeType.reward);
        if (anim != null)
        {
            anim.Enabled = status == UnlockStatus.releaseable;
            if (!anim.Enabled)
            {
                // A pulse stopped midway would leave the node at whatever scale it had reached.
                anim.Transform.LocalScale = animScale;
            }
        }

        // Locked is whatever is neither releasable nor released, hidden nodes included.
        SetActive(lockImage, status is not (UnlockStatus.releaseable or UnlockStatus.released));
        SetActive(unlockImage, status == UnlockStatus.releaseable);
        // Once released, a node stops taking taps, except a reward node, which stays open to them.
        SetButtonInteractable(button, status != UnlockStatus.notShow && (!released || kind == NodeType.reward));
        SetActive(nodeNameObj, status != UnlockStatus.notShow && kind != NodeType.start);
        // Must follow the general settings, which it overrides: a released item node that leads to
        // the shop stays tappable and swaps getObj for getObj_move, as a reward node does.
        if (kind == NodeType.item && released && LeadsToShop(node))
        {
            SetButtonInteractable(button, true);
            SetActive(getObj, false);
            SetActive(getObj_move, true);
        }
    }

    /// <summary>An item node whose reward is a keepsake leads to where more are bought.</summary>
    public static bool LeadsToShop(CardTree.Tree node) =>
        node.reward.Rows().Any(reward => ItemDataManager.Get(reward.item_id)?.ItemType == (int)ItemType.Karma);

    /// <summary>The picture and the name key of a reward of this collection kind; voices of the home count apart, and item nodes take 8.</summary>
    public static (int picture, string name) RewardLook(int kind) =>
        (kind, "CONTACTS_TREE_REWARD_MASS" + (kind < ItemNodeText ? kind : kind + 1));

    /// <summary>The picture, the kind's name key and the premium mark of a reward node's collection; without one, kind 0 and no title.</summary>
    public static (string picture, string key, bool premium) RewardMass(int collectionId)
    {
        var master = ResponseCache.MetaGetData;
        var kind = master?.master_collection.list.FindRow(row => row.collection_id == collectionId)?.collection_type ?? 0;
        if (kind == HomeStill)
        {
            // A collection without a home still row compares null with 2 and so counts as not
            // premium, which gives picture 20 and the card key.
            var premium = master?.master_home_still.list.FindRow(row => row.collection_id == collectionId)?.home_still_type == 2;
            return (string.Format(Picture, 3, premium ? 19 : 20),
                premium ? "CONTACTS_TREE_REWARD_MASS_HOMESTILL_PREMIUM" : "CONTACTS_TREE_REWARD_MASS_HOMESTILL_CARD", premium);
        }

        if (kind == RoomDate)
        {
            var date = master?.master_room_date.list.FindRow(row => row.collection_id == collectionId);
            // Type 3 is tested first and gives 1 even for an accident; otherwise an accident gives
            // 2, and all else, a missing row included, gives 0. Variant 2 yields
            // Mass_Tree_03_12_02 and CONTACTS_TREE_REWARD_MASS13_2, the name again one above the
            // kind.
            var variant = date == null ? 0 : date.room_date_type == 3 ? 1 : date.is_accident == 1 ? 2 : 0;
            return (string.Format("Contacts/icon_mass/Mass_Tree_{0:D2}_{1:D2}_{2:D2}", 3, RoomDate, variant),
                string.Format("CONTACTS_TREE_REWARD_MASS{0}_{1}", 13, variant), false);
        }

        // A voice of type 2 becomes kind 17, so it gets picture 17 and name 18; other voices keep
        // 3 for both.
        if (kind == Voice && master?.master_voice.list.Rows().Any(row => row.collection_id == collectionId && row.voice_type == 2) == true)
        {
            kind = HomeVoice;
        }

        var (picture, name) = RewardLook(kind);
        return (string.Format(Picture, 3, picture), name, false);
    }

    private void ShowReward(CardTree.Tree node)
    {
        var (picture, key, premium) = RewardMass(node.collection_id);
        SetPicture(picture);
        SetText(nodeNameText, LocalizeManager.Get(key));
        SetActive(goPremium, premium);
    }

    private void ShowItem(CardTree.Tree node)
    {
        // Only the first reward is pictured; without one the item icon stays off.
        if (node.reward is not [{ } first, ..])
        {
            return;
        }

        SetActive(itemIcon, true);
        if (ItemDataManager.Get(first.item_id)?.MasterData?.ItemIconPath is not { } path)
        {
            // An item without a known icon path gets an empty picture, not the one from an earlier
            // row.
            SetTexture(itemIcon, null);
            return;
        }

        if (path != preIconPath)
        {
            // Emptied before loading, so that the previous item's icon is not seen while the new
            // one is on its way.
            SetTexture(itemIcon, null);
            preIconPath = path;
            GeneralImageManager.Load(path, itemIcon);
        }
    }

    private void ShowPicture(int kind, int variant) => SetPicture(string.Format(Picture, kind, variant));

    private void SetPicture(string path)
    {
        // A path that has no texture leaves the current picture in place.
        if (Resources.Load<Texture>(path) is { } texture)
        {
            SetTexture(iconImage, texture);
        }
    }
}
