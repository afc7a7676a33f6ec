using System.Text;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;
using Json = Hexmoor.Engine.Json;

namespace SceneTitle_VZ;

/// <summary>The prototype's top screen: a start button that leads to the how-to-play pages, and the questionnaire on the L key.</summary>
public sealed class SceneTop : Behaviour
{
    public const string RecordFile = "TestJson.txt";
    private const string Page = "vz/index.html";
    private const float FadeSeconds = 0.5f;

    [Bound] public SceneObject? m_Title;
    [Bound] public PushButton? m_StartButoon;
    [Bound] public SceneObject[] m_ModalArray = [];

    public enum E_ModalName
    {
        Modal_Tutorial_VZ = 0,
        Modal_WebView_VZ = 1,
    }

    public void OnClickStart()
    {
        if (m_ModalArray.ElementAtOrDefault((int)E_ModalName.Modal_Tutorial_VZ) is { } template)
        {
            Instantiate(template, Transform).SetActive(true);
        }

        SePlayer.PlaySE(SeId.battle006);
    }

    /// <summary>The questionnaire opens on the L key.</summary>
    public void Tmp()
    {
        if (Input.WasKeyPressed(Key.L))
        {
            OpenQuestionnaire();
        }
    }

    /// <summary>The record of a closed questionnaire: its time, the page's last answer and the test's result.</summary>
    public static void WriteRecord(string answer)
    {
        var record = new Data { m_Time = DateTime.Now, m_Questionnaire = answer, m_ResultData = new TestResultData() };
        File.WriteAllText(Path.Combine(Application.DataPath, RecordFile), Json.Write(record) + "\n", Encoding.UTF8);
    }

    protected override void OnStart()
    {
        m_Title?.SetActive(false);
        FadeManager.SetColor(Color.Black);
        FadeManager.FadeIn(FadeSeconds, () =>
        {
            m_Title?.SetActive(true);
            m_StartButoon?.Clicked.RemoveAllListeners();
            m_StartButoon?.Clicked.AddListener(OnClickStart);
        });
    }

    protected override void OnFrame() => Tmp();

    private void OpenQuestionnaire()
    {
        if (m_ModalArray.ElementAtOrDefault((int)E_ModalName.Modal_WebView_VZ) is not { } template
            || Instantiate(template, Transform).GetComponent<Modal_WebView_VZ>() is not { } dialog)
        {
            return;
        }

        dialog.SceneObject.SetActive(true);
        var answer = "";
        var address = "file://" + Path.Combine(Application.DataPath, Page);
        StartRoutine(dialog.Init(address, bBgClose: false, message => answer = message));
        dialog.OnClose = () => WriteRecord(answer);
    }
}

/// <summary>The record that the questionnaire leaves.</summary>
public sealed class Data
{
    public DateTime m_Time;
    public string m_Questionnaire = "";
    public TestResultData m_ResultData = new();
}

/// <summary>A fixed test result kept beside the answer.</summary>
public sealed class TestResultData
{
    public int m_Data1 = 10;
    public float m_Data2 = 5;
    public string m_Data3 = "S";
}
