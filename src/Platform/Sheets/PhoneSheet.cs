using System.Collections;
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>
/// What the phone itself would show over the game: a question with its answers, an ad, a notification. A sheet that covers the game
/// takes Space and Enter from it: they press its only answer, as the browser's Close, and where it offers several, none.
/// </summary>
public sealed class PhoneSheet : Behaviour
{
    private static readonly Key[] AnswerKeys = [Key.Space, Key.Enter];

    [Bound] private Label title = null!;
    [Bound] private Label message = null!;
    [Bound] private PushButton[] buttons = [];
    [Bound] private Label[] buttonLabels = [];

    /// <summary>Where a sheet holds more than its text, such as the browser's page.</summary>
    [Bound] private RectTransform? content = null;

    /// <summary>The back key closes the sheet, as it closes the phone's browser.</summary>
    [Bound] private bool backCloses = false;

    /// <summary>False for a banner, under which the game goes on.</summary>
    [Bound] private bool covers = true;

    /// <summary>
    /// False where the only answer gives something up, as an ad's Leave early gives up its reward: the keys then press nothing, and
    /// only a click leaves.
    /// </summary>
    [Bound] private bool keysAnswer = true;

    private Action? unanswered;

    /// <summary>The moment that the sheet came up, so that the back key closes first what opened on it since.</summary>
    private long shownAt;

    /// <summary>Gives the text of a key. The game sets it, so that the sheets speak its language.</summary>
    public static Func<string, string> Translate { get; set; } = key => key;

    public string Message { set => message.Text = value; }

    public RectTransform? Content => content;

    /// <summary>Titles and answers are text keys. Any answer closes the sheet.</summary>
    public static PhoneSheet Ask(string titleKey, string text, params (string Key, Action? Chosen)[] answers) =>
        Show("Platform/Question", Translate(titleKey), text, [.. answers.Select(answer => (Translate(answer.Key), answer.Chosen))]);

    public static PhoneSheet Show(string template, string heading, string text, params (string Label, Action? Chosen)[] answers)
    {
        var sheet = Templates.Instantiate<PhoneSheet>(template, null);
        sheet.shownAt = OpenOverlays.NextMoment();
        KeepAcrossLoads(sheet.SceneObject);
        sheet.title.Text = heading;
        sheet.Message = text;
        sheet.Offer(answers);
        return sheet;
    }

    public void Close() => Destroy(SceneObject);

    /// <summary>What the sheet answers if it goes before an answer is chosen: closed by the back key or its time, or destroyed.</summary>
    public PhoneSheet OrElse(Action answer)
    {
        unanswered = answer;
        return this;
    }

    public void CloseAfter(float seconds) => StartRoutine(Expire(seconds));

    protected override void OnFrame()
    {
        if (!backCloses || !Input.WasKeyPressed(Input.BackKey))
        {
            return;
        }

        // A page that a link led to on the sheet goes back first, as a phone's browser does, and only then the sheet.
        if (OpenOverlays.TopOpenedAt > shownAt)
        {
            OpenOverlays.CloseTop();
        }
        else
        {
            Close();
        }
    }

    protected override void OnEnable() => EventSystem.SystemCovers += covers ? 1 : 0;

    protected override void OnDisable() => EventSystem.SystemCovers -= covers ? 1 : 0;

    protected override void OnDestroy()
    {
        var answer = unanswered;
        unanswered = null;
        answer?.Invoke();
        base.OnDestroy();
    }

    private void Offer((string Label, Action? Chosen)[] answers)
    {
        foreach (var (index, button) in buttons.Index())
        {
            button.SceneObject.SetActive(index < answers.Length);
            if (index < answers.Length)
            {
                buttonLabels[index].Text = answers[index].Label;
                button.Clicked.AddListener(() => Answer(answers[index].Chosen));
            }
        }

        if (covers)
        {
            var only = keysAnswer && answers.Length == 1 && buttons.Length > 0 ? buttons[0] : null;
            foreach (var key in AnswerKeys)
            {
                Bind(key, only);
            }
        }
    }

    /// <summary>Lays a key on the button, so that it presses it as a click in its middle does; with none, the key presses nothing.</summary>
    private void Bind(Key key, PushButton? button)
    {
        var holder = new SceneObject($"Key{key}");
        holder.Transform.SetParent(button != null ? button.Transform : Transform, false);
        holder.AddComponent<LayoutElement>().IgnoreLayout = true;
        ((RectTransform)holder.Transform).Fill();
        var finger = holder.AddComponent<KeyFinger>();
        finger.Key = key;
        finger.Inert = button == null;
    }

    private void Answer(Action? chosen)
    {
        unanswered = null;
        SceneObject.SetActive(false);
        Close();
        chosen?.Invoke();
    }

    private IEnumerator Expire(float seconds)
    {
        yield return new WaitForRealSeconds(seconds);
        Close();
    }
}
