/*
 * Lists what a locked story still asks for, one row per character and one per card, copied from
 * two hidden templates. Open throws away the rows of the last call, builds new ones, shows the
 * dialog and waits for bFinished, which the close button or the back button sets. While it stands
 * open, UpdateCards refreshes the card rows without rebuilding them.
 */
using MIRLAK.Network.Response;
using MIRLAK.Localize;
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.SceneCardStory.Modal;

/// <summary>Why a story cannot be opened yet: the bond levels and the cards that it asks for.</summary>
public class UnlockInfoModal : MIRLAK.Modal.ModalBase
{
    [Bound] private UnlockInfoCharaBonds? charaBondsTemplate;
    [Bound] private UnlockInfoCard? cardBarTemplate;
    [Bound] private Label? textTitle;
    [Bound] private Label? textInfo;
    [Bound] private UI.TextButton? buttonClose;

    private readonly List<UnlockInfoCharaBonds> charaBonds = [];
    private readonly List<UnlockInfoCard> cards = [];
    private bool bFinished;

    public Action<int>? OnHowToGet { get; set; }

    public IEnumerator Open(CardData? cardData, int index)
    {
        // The old rows go before the check for null, so a call without a card clears the dialog
        // but does not show it.
        charaBonds.ForEach(row => Destroy(row.SceneObject));
        cards.ForEach(row => Destroy(row.SceneObject));
        charaBonds.Clear();
        cards.Clear();
        if (cardData is null)
        {
            yield break;
        }

        var stories = cardData.masterCardStory.story ?? [];
        // The bond levels are taken from the card's first story, whichever story was tapped, and
        // the cards from the tapped one: for index 2, the characters of story 0 and the cards of
        // story 2.
        var first = stories.FirstOrDefault();
        var story = stories.ElementAtOrDefault(index);
        foreach (var character in (first?.character).Rows())
        {
            if (Row(charaBondsTemplate) is { } row)
            {
                row.Init(character);
                charaBonds.Add(row);
            }
        }

        foreach (var need in (story?.need_card).Rows())
        {
            if (Row(cardBarTemplate) is { } row)
            {
                row.Init(need);
                // Reads the dialog's OnHowToGet at the moment of the tap, so a handler assigned
                // after the rows were built is used as well.
                row.OnHowToGet = id => OnHowToGet?.Invoke(id);
                cards.Add(row);
            }
        }

        buttonClose?.Init(LocalizeManager.Get("CARDSTORY_COND_CLOSE"), () => bFinished = true, bOneShot: true);
        SetActive(SceneObject, true);
        yield return base.Open();
        // Reset after the opening, so neither the last closing nor a tap during the animation ends
        // the wait below.
        bFinished = false;
        yield return new WaitUntil(() => bFinished, this);

        yield return base.Close();
        SetActive(SceneObject, false);
    }

    /// <summary>
    /// Only the card rows are renewed; the bond rows keep what they showed when the dialog opened.
    /// </summary>
    public void UpdateCards() => cards.ForEach(row => row.UpdateCard());

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(charaBondsTemplate, false);
        SetActive(cardBarTemplate, false);
        SetText(textTitle, LocalizeManager.Get("CARDSTORY_COND_TITLE"));
        SetText(textInfo, LocalizeManager.Get("CARDSTORY_COND_TEXT"));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(Finish);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BackButtonManager.DelBackAction(Finish);
    }

    private void Finish() => bFinished = true;

    private static T? Row<T>(T? template) where T : Component
    {
        if (template == null)
        {
            return null;
        }

        var row = Instantiate(template.SceneObject, template.Transform.Parent).GetComponent<T>();
        // The template is hidden, and a copy of it starts hidden too.
        SetActive(row, true);
        return row;
    }
}
