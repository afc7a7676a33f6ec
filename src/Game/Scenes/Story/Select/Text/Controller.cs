using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Util.Sound;

namespace MIRLAK.Adv.Select.Text;

/// <summary>Shows one select as a list of buttons, until a choice is taken.</summary>
public class Controller(Manager manager, Main main, View view)
{
    private const int ButtonsInSight = 3;
    private const float LingerTime = 0.5f;
    private const float StaggerTime = 0.1f;

    /// <summary>One more button than this is made.</summary>
    protected int maxSelectNum = 8;

    private readonly List<Button> buttons = [];
    private bool bFinished;

    // The flow that shows the select, which closes it and lets go of the taps once the select is over.
    private object? selecting;

    protected Data? selectedData { get; private set; }

    public virtual IEnumerator Execute(Info selectInfo)
    {
        selecting = Flow.Current;
        Init(selectInfo);
        view.StandAside(main.PlaySetting.charaManager?.GetAll().Any(figure => figure.IsIn && figure.CurrentPos == CharaDisplayPos.Center) == true);
        view.SceneObject.SetActive(true);
        if (view.scrollRect is { } list)
        {
            list.Enabled = buttons.Count > ButtonsInSight;
            if (list.Enabled)
            {
                yield return null;
            }
            else
            {
                // A list that does not scroll shows no scroll bar either; a stopped scroll view no longer updates its own.
                BehaviourBase.SetActive(list.VerticalScrollBar, false);
            }

            list.VerticalNormalizedPosition = 1;
        }

        EventSystemInstance.Enabled = false;
        yield return InOut(true);
        EventSystemInstance.Enabled = true;
        // The buttons are the view's: a view that goes takes the wait for a pick with it.
        yield return new WaitWhile(() => !bFinished && !main.IsCommandAbort, view);

        EventSystemInstance.Enabled = false;
        if (main.IsCommandAbort)
        {
            yield break;
        }

        yield return new WaitForSeconds(LingerTime);
        yield return InOut(false);
        buttons.ForEach(button => EngineObject.Destroy(button.SceneObject));
        buttons.Clear();
    }

    protected virtual void Init(Info selectInfo)
    {
        if (view.goSelectObj == null || view.goSelectCostObj == null)
        {
            return;
        }

        foreach (var choice in selectInfo.Datas.Take(maxSelectNum + 1))
        {
            var template = choice.IsPurchase ? view.goSelectCostObj : view.goSelectObj;
            var button = BehaviourBase.Instantiate<Button>(template, template.Transform.Parent)!;
            button.Init(choice, view.colorSelected);
            button.OnClick = OnClickItem;
            button.SceneObject.SetActive(true);
            buttons.Add(button);
        }
    }

    protected virtual IEnumerator InOut(bool bIn)
    {
        var plays = new List<Wait>();
        foreach (var button in buttons)
        {
            if (button != buttons[0])
            {
                yield return new WaitForSeconds(StaggerTime);
            }

            if ((bIn ? button.In(null) : button.Out(null)) is { } play)
            {
                plays.Add(play.EndedOrReplaced);
            }
        }

        // Each clip's play ends with its button too, hidden or gone.
        foreach (var play in plays)
        {
            yield return play;
        }
    }

    protected virtual void OnClickItem(Button button) => view.StartRoutine(_OnClickItem(button));

    private IEnumerator _OnClickItem(Button button)
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        var block = LoadingManager.BlockTouch();
        var color = button.TextColor;
        button.TextColor = Color.White;
        var choosing = manager.OnSelect(button.Data);
        yield return choosing;

        if (choosing.Current is true)
        {
            selectedData = button.Data;
            buttons.ForEach(each => each.Disarm());
            bFinished = true;

            // The choice is taken: the taps stay blocked for the select's own flow, which closes it and then lets go.
            if (selecting is not null)
            {
                block.HandTo(selecting);
            }
        }
        else
        {
            LoadingManager.UnblockTouch();
            button.TextColor = color;
            button.Arm();
        }
    }
}
