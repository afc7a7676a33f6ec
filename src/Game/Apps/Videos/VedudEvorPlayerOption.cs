using EngineUtil.Animation;
namespace MIRLAK.SceneVedudEvor;

/// <summary>The sheet of choices over the player: its subtitles or its quality.</summary>
public sealed class VedudEvorPlayerOption : UIBase
{
    [Bound] private SceneObject? toggleFilterTemplate;
    [Bound] private PushButton? buttonClose;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label? textTitle;
    [Bound] private ScrollView? scrollRect;

    private readonly List<ToggleFilter> items = [];

    public IEnumerator Open(string title, List<OptionItem> options, Action<int> onSelect)
    {
        SetText(textTitle, title);
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
        SetActive(toggleFilterTemplate, false);
        for (var id = 0; id < options.Count && toggleFilterTemplate != null; id++)
        {
            if (Instantiate<ToggleFilter>(toggleFilterTemplate, scrollRect?.Content) is not { } toggle)
            {
                continue;
            }

            SetActive(toggle, true);
            toggle.SceneObject.Name = $"Option_{id}";
            toggle.Init(options[id].text, id, options[id].bOn, chosen =>
            {
                onSelect(chosen);
                Close();
            });
            items.Add(toggle);
        }

        SetButtonListener(buttonClose, Close);
        SetActive(this, true);
        yield return animInOut?.In();
    }

    public void Close()
    {
        BackButtonManager.DelItemBackAction(Close);
        EngineUtil.Scene.SceneManager.StartRoutineByInstance(Closing());
    }

    /// <summary>Takes the sheet down at once, as its player goes: a sheet opened while the player fades out must not come back over the next film.</summary>
    public void Hide()
    {
        BackButtonManager.DelItemBackAction(Close);
        SetActive(this, false);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(Close);

    private IEnumerator Closing()
    {
        yield return animInOut?.Out();
        SetActive(this, false);
    }

    /// <summary>One choice: its words, already in the player's language, and whether it is the one in use.</summary>
    public sealed record OptionItem(string text, bool bOn);
}
