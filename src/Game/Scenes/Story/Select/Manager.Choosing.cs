/*
 * Decides whether a pressed choice is taken, and carries out what follows. OnSelect offers the
 * shop when gems are missing, reports the choice to the server if the save data has a row for it,
 * then records it and jumps to its branch. The controllers run it with touches blocked and read
 * its last yielded value, so nothing may be yielded after that true or false.
 */
using MIRLAK.Adv.Menu;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Shop;

namespace MIRLAK.Adv.Select;

public sealed partial class Manager
{
    public bool IsSelect(string checkPoint) => RowAt(checkPoint) is { is_select: not 0 };

    public bool IsPaid(string checkPoint) => RowAt(checkPoint) is { is_paid: not 0 };

    /// <summary>Takes a choice. Its last value says whether it was taken; if not, the player may pick again.</summary>
    public IEnumerator OnSelect(Data? data)
    {
        var cancelled = false;
        if (data is not null && Shortage(data) is > 0 and var missing)
        {
            // The caller has blocked touches, which the shop dialog needs; the block is put back
            // afterwards because the caller's own flow goes on to release it.
            LoadingManager.UnblockTouch();
            yield return ShopShortageController.ShortageProc(
                missing, (int)ItemType.GemCard, null, () => cancelled = true, null, isShopVisible: false, null, bGuerillaSale: false);
            LoadingManager.BlockTouch();
        }

        // The shortage is worked out afresh, since a dialog that ends without a cancel does not
        // prove that enough gems were bought.
        if (data is null || cancelled || Shortage(data) > 0)
        {
            yield return false;
            yield break;
        }

        if (RowAt(data.cmd.CheckPoint) is { } row)
        {
            var api = new ScenarioSelect { post_data = { select_id = row.id } };
            LoadingManager.SetSimpleLoading(true);
            yield return api.Send(QueueType.SyncQueue);
            LoadingManager.SetSimpleLoading(false);
            // A failed request stops only a choice that still has to be paid for; a free or
            // already paid one is recorded and taken all the same.
            if (api.Status != Status.Success && data.IsUnpaid)
            {
                yield return false;
                yield break;
            }

            Record(row);
        }

        Take(data);
        yield return true;
    }

    /// <summary>
    /// A price of 50 with 30 gems held gives 20; with 80 held it gives -30, which callers treat as
    /// enough. Free and paid choices give 0.
    /// </summary>
    private static int Shortage(Data data) => data.IsUnpaid ? data.PurchaseCost - ItemDataManager.GemCardTotalCount : 0;

    private static void AddOnce(List<int>? ids, int id)
    {
        if (ids?.Contains(id) == false)
        {
            ids.Add(id);
        }
    }

    private ScenarioSave.List.Select? RowAt(string checkPoint) => ScenarioSaveDataManager.GetSelect(main?.scenarioCode, checkPoint);

    private void Record(ScenarioSave.List.Select row)
    {
        row.is_paid = 1;
        AddOnce(SelectedId, row.id);
        AddOnce(playSetting.IsChat ? playSetting.chatData?.selectedId : null, row.id);
    }

    private void Take(Data data)
    {
        currentSelect.selectedCmdIds.Add(data.cmd.CommandId);
        JumpToBranch(data.cmd);
        if (currentSelect.Type == Info.SelectType.Text)
        {
            menuManager?.AddLog(LogType.AdvSelect, "", MessageUtility.ReplaceSpace(MessageUtility.SplitByLanguage(data.cmd.Text)), bCurrentAdvSelect);
        }
    }
}
