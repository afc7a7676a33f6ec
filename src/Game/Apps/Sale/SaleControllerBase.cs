using MIRLAK.Network.Response;
using MIRLAK.Sale.Modal;
using MIRLAK.Util.Sound;
using SceneManager = EngineUtil.Scene.SceneManager;

namespace MIRLAK.Sale;

/// <summary>
/// What the sale popups share: the sale dialog, whether a sale is on show, has failed or was bought, and the buying of one of its
/// lineups, which stays on the offer unless something was bought.
/// </summary>
public abstract class SaleControllerBase<T> : Singleton<T>
    where T : SaleControllerBase<T>, new()
{
    protected ModalSale? modalSale;
    protected bool isExecuting;
    protected bool isFailed;
    protected bool isPurchased;
    private Routine? buying;

    public static bool IsExecuting => Instance.isExecuting;

    /// <summary>
    /// The offer is on show until the player leaves it, while its dialog stands or a purchase from it runs on, as its result dialog
    /// does after the offer's dialog has gone. One whose dialog went with its screen, with nothing being bought, is over.
    /// </summary>
    protected bool IsOnShow => isExecuting && (modalSale != null || buying is { IsDone: false });

    public ModalSale? Dialog => modalSale;

    public IEnumerator Finish()
    {
        yield return ModalOut();
        isExecuting = false;
    }

    public IEnumerator ModalOut()
    {
        if (modalSale != null)
        {
            yield return modalSale.Finish(true, null);
        }

        modalSale = null;
    }

    /// <summary>Runs a purchase from the offer, which keeps it on show while it runs.</summary>
    protected void StartBuying(IEnumerator buy) => buying = SceneManager.StartRoutineByInstance(buy);

    /// <summary>Arms the dialog's buttons again for another try.</summary>
    public abstract void ResetButtonEvents();

    public virtual void OnPurchase_Success(int lineupId)
    {
        isPurchased = true;
        SceneManager.StartRoutineByInstance(ModalOut());
    }

    public void OnPurchase_Failed()
    {
        isFailed = true;
        ResetButtonEvents();
    }

    public void OnFinish()
    {
        ResetButtonEvents();
        isExecuting = !isPurchased;
        isFailed = false;
    }

    /// <summary>
    /// Buys or trades lineup <paramref name="id"/> of the sale, or opens the shortage flow when nothing of the sale can be paid for. A
    /// one-time offer plays the purchase sound before the store's sheet; a timed sale once the store has sold it.
    /// </summary>
    protected IEnumerator BuyLineup(
        MasterSale.List master, int id, Network.Response.Shop.List.Lineup lineup, MasterShop.List.Lineup masterLineup, bool isGuerilla)
    {
        if (!master.IsEnablePurchaseSale())
        {
            SceneManager.StartRoutineByInstance(Utility.ShortageProcess(id, ResetButtonEvents, isGuerilla));
            SePlayer.PlaySE(SeId.Select);
            yield break;
        }

        var (finished, refused) = (false, false);
        void OnFinished()
        {
            OnFinish();
            finished = true;
        }

        void OnTraded(bool success)
        {
            if (success)
            {
                OnPurchase_Success(id);
            }
            else
            {
                OnPurchase_Failed();
            }
        }

        void OnBought(bool success)
        {
            if (success && !isGuerilla)
            {
                SePlayer.PlaySE(SeId.DecideBuy);
            }

            OnTraded(success);
        }

        yield return Utility.BuyFromSale(modalSale, lineup, masterLineup, OnFinished, OnBought, OnTraded, () => refused = true, soundFirst: isGuerilla);
        if (refused)
        {
            isFailed = true;
            ResetButtonEvents();
            yield break;
        }

        // A purchase or a trade stopped half-way, or replaced by another, never said that it finished: the offer is armed again.
        if (!finished)
        {
            OnFinish();
        }
    }
}
