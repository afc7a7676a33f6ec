/*
 * Pages through a set of pictures and then starts the rhythm game. m_CurrentPage, counted from 1,
 * is the state that the rest follows: the click handlers change it, UpdateTutorialPage shows the
 * matching picture, and ShowButtons swaps Next for Start on the last page. Return on the first
 * page destroys the dialog, and Start fades to black before it loads the game's scene.
 */
using System.Globalization;
using EngineUtil.Scene;
using MIRLAK.Util.Sound;

namespace SceneTitle_VZ;

/// <summary>The prototype's paged how-to-play dialog; its last page starts the rhythm game.</summary>
public sealed class Modal_Tutorial_VZ : Behaviour
{
    private const float FadeSeconds = 0.5f;

    [Bound] public RawImage[] m_ImageArray = [];
    [Bound] public SceneObject[] m_EnabledArray = [];
    [Bound] public PushButton[] m_ButoonArray = [];
    [Bound] public Label? m_Page;
    [Bound] public SceneObject? m_TutorialImage;

    public int m_CurrentPage = 1;

    /// <summary>
    /// The values are indexes into m_ButoonArray, so the buttons must be bound in this order.
    /// </summary>
    public enum E_ButtonName
    {
        Return = 0,
        Next = 1,
        Start = 2,
    }

    private PushButton? ButtonOf(E_ButtonName name) => m_ButoonArray.ElementAtOrDefault((int)name);

    public void UpdateTutorialPage()
    {
        if (m_ImageArray.Length == 0)
        {
            return;
        }

        m_Page?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", m_CurrentPage, m_ImageArray.Length);
        for (var i = 0; i < m_ImageArray.Length; i++)
        {
            // Pages count from 1 and the array from 0: on page 2 of 3, only index 1 is active.
            m_ImageArray[i].SceneObject.SetActive(i == m_CurrentPage - 1);
        }
    }

    public void OnClickReturn()
    {
        if (m_CurrentPage <= 1)
        {
            Destroy(SceneObject);
            return;
        }

        m_CurrentPage--;
        UpdateTutorialPage();
        if (m_CurrentPage < m_ImageArray.Length)
        {
            ShowButtons(next: true);
        }
    }

    public void OnClickNext()
    {
        m_CurrentPage++;
        UpdateTutorialPage();
        // Hiding Next on the last page is what keeps the page number from running past the
        // pictures.
        if (m_CurrentPage >= m_ImageArray.Length)
        {
            ShowButtons(next: false);
        }
    }

    public void OnClickStart()
    {
        SePlayer.PlaySE(SeId.menu006);
        FadeManager.SetColor(Color.Black);
        FadeManager.FadeOut(FadeSeconds, OnFinished);
    }

    public void OnFinished() => SceneManager.LoadAsync(nameof(SceneId.SceneRhythmGame));

    protected override void OnStart()
    {
        SceneObject.SetActive(false);
        Bind(E_ButtonName.Return, OnClickReturn);
        Bind(E_ButtonName.Next, OnClickNext);
        Bind(E_ButtonName.Start, OnClickStart);
        m_CurrentPage = 1;
        UpdateTutorialPage();
        if (m_ImageArray.Length <= 1)
        {
            ShowButtons(next: false);
        }

        if (m_ImageArray.Length == 0)
        {
            // With no pictures the game starts at once. Invoking the button runs OnClickStart only
            // because Bind has already attached it.
            ButtonOf(E_ButtonName.Start)?.Clicked.Invoke();
            Array.ForEach(m_EnabledArray, shown => shown.SetActive(false));
        }

        SceneObject.SetActive(true);
    }

    private void Bind(E_ButtonName name, Action action)
    {
        // Earlier listeners are removed first, so one click runs the action once.
        ButtonOf(name)?.Clicked.RemoveAllListeners();
        ButtonOf(name)?.Clicked.AddListener(action);
    }

    private void ShowButtons(bool next)
    {
        ButtonOf(E_ButtonName.Next)?.SceneObject.SetActive(next);
        ButtonOf(E_ButtonName.Start)?.SceneObject.SetActive(!next);
    }
}
