namespace MIRLAK.SceneRerareVeruv;

/// <summary>The app in which past events are run again.</summary>
public partial class SceneRerareVeruv
{
    public static Option option { get; } = new();

    /// <summary>What the app is to open with.</summary>
    public sealed class Option
    {
        public int selectYear;
        public int selectEventId;
        public bool openEventTop;
    }
}
