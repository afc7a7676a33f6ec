/*
 * Builds the rows for one character's calls from the phone data and passes their taps on through
 * OnSelect. Init with an id remembers the character, and Init without one rebuilds the rows for
 * that same character, for use after the data has changed.
 */
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Localize;
using SNS.PhoneBook;
using Call = MIRLAK.Network.Response.Phone.List.Phone;

namespace MIRLAK.Phone.CallList;

/// <summary>The calls of one character, as the phone record lists them.</summary>
public sealed class CallListViewController : UIBase
{
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private CallListItem? listItemTemplate;
    [Bound] private ScrollView? scrollRect;
    [Bound] private Label? textNone;

    private readonly List<CallListItem> items = [];
    private int charaId;

    public Action<Call>? OnSelect { get; set; }

    public AnimationInOut? AnmInOut => anmInOut;

    public int ItemCount => items.Count;

    public int UnlockCount => items.Count(item => item.IsUnlock);

    public void Init(int charaId)
    {
        this.charaId = charaId;
        Init();
    }

    public void Init()
    {
        RemoveAll();
        // Missing phone data, an unknown character or a null list of calls all give an empty list,
        // not an exception.
        foreach (var phone in PhoneDataManager.Phone?.list?.FirstOrDefault(entry => entry?.id == charaId)?.phone ?? [])
        {
            AddItem(phone);
        }

        // Counts rows, not calls: three calls that IsListed turns down still show the text.
        SetActive(textNone, items.Count == 0);
    }

    public void AddItem(Call? phoneData)
    {
        // The call is copied into a Line.Collection because IsListed takes that type. Without a
        // scroll view the row goes beside the template.
        if (phoneData is null || listItemTemplate == null
            || !PhoneBookGroup.IsListed(new Network.Response.Line.Collection
            {
                id = phoneData.id,
                is_get = phoneData.is_get,
                is_clear = phoneData.is_clear,
                is_lock = phoneData.is_lock,
            })
            || Instantiate<CallListItem>(listItemTemplate.SceneObject, scrollRect?.Content ?? listItemTemplate.Transform.Parent) is not { } row)
        {
            return;
        }

        // OnCreate hides the template, so its copy has to be switched on.
        row.SceneObject.SetActive(true);
        row.Init(phoneData);
        // Reads OnSelect at the tap, so a handler set after the rows were built is still called.
        row.OnSelect = call => OnSelect?.Invoke(call);
        items.Add(row);
    }

    public void RemoveAll()
    {
        items.ForEach(row => Destroy(row.SceneObject));
        items.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(listItemTemplate, false);
        SetText(textNone, LocalizeManager.Get("PHONE_NOHISTORY2"));
    }
}
