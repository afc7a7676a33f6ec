using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Util.Sound;

namespace RoomDate.Select.Text;

/// <summary>Shows up to three text options, waits for one pick, then closes them; in a call the pick is also said as the player's line.</summary>
public class RoomDateSelectTextController(Manager manager, Main main, RoomDateSelectTextView view)
{
    private const float CloseDelay = 0.5f;
    private const float BetweenButtons = 0.1f;
    private const float PlayerLineSeconds = 1;

    public Manager manager = manager;
    public Main main = main;
    public RoomDateSelectTextView view = view;
    public bool bFinished;
    public Data? selectedData;
    public int maxSelectNum = 3;

    /// <summary>A pick is being taken; others wait until it is refused.</summary>
    private bool isPicking;

    // The flow that shows the choice, which closes it once a pick is taken.
    private object? choosing;

    public virtual IEnumerator Execute(Info info)
    {
        choosing = Flow.Current;
        Init(info);
        BehaviourBase.SetActive(view, true);
        BehaviourBase.SetActive(view.goHaveMoney, view.buttons.Any(button => button.Data is { IsPurchase: true, IsPaid: false }));
        main.uiController?.ForceTextSelect();
        yield return InOut(true);

        // The pick is the player's, on the view's buttons: with the view gone there is none to make.
        while (!bFinished && !main.IsCommandAbort && view != null)
        {
            yield return null;
        }

        if (main.IsCommandAbort || !bFinished)
        {
            DestroyButtons();
            yield break;
        }

        // The pick handed its block of the taps to this flow, which holds them while the choice closes, and a room left before the
        // choice has closed takes the block along with it. The manager lets go once the choice is over.
        LoadingManager.BlockTouch();
        main.uiController?.ForceSelectEnd(false);
        yield return new WaitForSeconds(CloseDelay);
        yield return InOut(false);
        main.uiController?.ForceSelectAnimEnd();
        if (main.IsVideo && selectedData is not null && CommandList.CreateInstance(CommandList.kCommandName_Text) is Commands.Text line)
        {
            line.Init(main);
            // The line takes its half of the text by the script's language, as every line of the call does; a half taken here
            // would hold no second language for it to find, and an English line would be left empty.
            line.SetVideoSelectText(selectedData.cmd.Text);
            yield return line.Exec();
            var shown = 0f;
            while (shown < PlayerLineSeconds && !main.IsCommandAbort && !Main.IsFingerDown)
            {
                yield return null;
                shown += main.PlaySetting is { IsPause: true } ? 0 : Time.Delta;
            }
        }

        main.uiController?.ForceSelectFinish();
        DestroyButtons();
    }

    public virtual void Init(Info info)
    {
        if (view == null || view.goSelectObj == null)
        {
            return;
        }

        foreach (var data in info.Datas)
        {
            if (view.buttons.Count >= maxSelectNum)
            {
                break;
            }

            var template = data.IsPurchase && view.goSelectCostObj != null ? view.goSelectCostObj : view.goSelectObj;
            template.SetActive(false);
            if (BehaviourBase.Instantiate<RoomDateSelectTextButton>(template, template.Transform.Parent) is not { } button)
            {
                continue;
            }

            button.Init(data, TapBlock);
            button.OnClick = OnClickItem;
            button.SceneObject.SetActive(true);
            view.buttons.Add(button);
        }
    }

    public void TapBlock(RoomDateSelectTextButton pressedButton, bool isBlock) =>
        view.buttons.Where(button => button != pressedButton && button != null).ToList().ForEach(button => button.TapBlock(isBlock));

    public virtual IEnumerator InOut(bool bIn)
    {
        var shown = view.buttons.Where(button => button != null).ToList();
        foreach (var (button, index) in shown.Select((button, index) => (button, index)))
        {
            if (bIn)
            {
                button.In();
            }
            else
            {
                button.Out();
            }

            if (index < shown.Count - 1)
            {
                yield return new WaitForSeconds(BetweenButtons);
            }
        }

        while (shown.Count > 0 && shown[^1] != null && shown[^1].IsPlaying)
        {
            yield return null;
        }
    }

    public virtual void OnClickItem(RoomDateSelectTextButton button) => view.StartRoutine(Pick(button));

    private IEnumerator Pick(RoomDateSelectTextButton button)
    {
        SePlayer.PlaySE(SeId.DecideSmall);

        // One pick for a choice: a second tap while the first is with the server must not send a second, perhaps paid, select.
        if (manager is null || isPicking || bFinished)
        {
            button.SetToggleListener();
            yield break;
        }

        isPicking = true;
        var block = LoadingManager.BlockTouch();
        button.BtnColor(true);
        var picking = manager.OnSelect(button.Data);
        try
        {
            yield return picking;
        }
        finally
        {
            // A pick stopped half-way, with its view hidden, is over too: the next tap may pick again.
            isPicking = false;
        }

        if (picking.Current is true)
        {
            Main.Host.StartRoutine(button.BtnWait(() => button.BtnColor(true)));
            selectedData = button.Data;
            view.buttons.ForEach(each => each?.RemoveToggleListener());
            bFinished = true;
            if (choosing is not null)
            {
                block.HandTo(choosing);
            }
        }
        else
        {
            button.BtnColor(false);
            LoadingManager.UnblockTouch();
            button.SetToggleListener();
        }
    }

    private void DestroyButtons()
    {
        view.buttons.Where(button => button != null).ToList().ForEach(button => SceneObject.Destroy(button.SceneObject));
        view.buttons.Clear();
        BehaviourBase.SetActive(view.goHaveMoney, false);
    }
}
