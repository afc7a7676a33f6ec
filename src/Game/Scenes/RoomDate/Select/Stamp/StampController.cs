namespace RoomDate.Select.Stamp;

/// <summary>Hands up to four stamp options to the call's screen, and takes one pick.</summary>
public class StampController(Manager manager, Main main)
{
    private const float CloseDelay = 0.5f;

    public Manager manager = manager;
    public Main main = main;
    public bool bFinished;
    public Data? selectedData;
    public int maxSelectNum = 4;

    private bool isPicking;

    public virtual IEnumerator Execute(Info info)
    {
        Init(info);
        main.uiController?.ForceStampSelect();

        // The pick is the player's, on the call screen's stamps: with the screen gone there is none to make.
        while (!bFinished && !main.IsCommandAbort && main.uiController != null)
        {
            yield return null;
        }

        if (bFinished && !main.IsCommandAbort)
        {
            main.uiController?.ForceSelectEnd(true);
            main.uiController?.StampSelectClose();
            yield return new WaitForSeconds(CloseDelay);
            main.uiController?.ForceSelectAnimEnd_Stamp();
        }
    }

    public virtual void Init(Info info)
    {
        if (main.uiController is not { } ui)
        {
            return;
        }

        ui.ForceStampSelect();
        foreach (var data in info.Datas.Take(maxSelectNum))
        {
            ui.AddSelectStamp(data, OnClickItem);
        }
    }

    public virtual void OnClickItem(Data data) => Main.Host.StartRoutine(Pick(data));

    private IEnumerator Pick(Data data)
    {
        // One pick for a choice: the other stamps stay live while the panel closes, and a second tap must send nothing.
        if (isPicking || bFinished)
        {
            yield break;
        }

        isPicking = true;
        var picking = manager.OnSelect(data);
        try
        {
            yield return picking;
        }
        finally
        {
            // A pick stopped half-way is over too: the next tap may pick again.
            isPicking = false;
        }

        if (picking.Current is true)
        {
            selectedData = data;
            main.uiController?.StampSelect(data);
            bFinished = true;
        }
    }
}
