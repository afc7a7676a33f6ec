namespace MIRLAK.Adv;

/// <summary>The game converts no workbooks: its scripts come compiled from the content builder.</summary>
public static class ScriptConverter
{
    public const string commandExecelFile = "MIRLAKCommand.xlsm";
    public const string motionMapExecelFile = "モーションマップ.xlsm";

    public static string XlsToCsv(string path, string sheetName, out string scenarioCode) => scenarioCode = "";

    public static ScriptData? XlsToScript(string path, string sheetName, out string scenarioCode)
    {
        scenarioCode = "";
        return null;
    }
}
