/*
 * Holds each event's type, period and texts, and builds its picture names from code. Most names
 * are a fixed prefix, the code and, for pictures that differ by language, the suffix from
 * LaungaugeCode. They are put together on each read, so a changed code shows at once.
 */
namespace MIRLAK.Network.Response;

/// <summary>Every event, with its period and the code that names its pictures.</summary>
public sealed class MasterEvent : MasterTable<MasterEvent.List>
{
    protected override RowKey? Key(List row) => row.id;

    public sealed class List
    {
        public int id;
        public string code = "";
        public int type;
        public int character_id;
        public int is_launcher;
        public int effect_type;
        public string texture = "";
        public string text_period_color = "";
        public int animation_type;
        public string title = "";
        public string long_title = "";
        public string icon = "";
        public string start = "";
        public string end = "";

        /// <summary>
        /// Converts the stored text on each read and writes it back as text, so start and Start
        /// cannot drift apart.
        /// </summary>
        public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }
        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }

        public string EventBanner_BG_Path => "Banner_EventTop_BG_" + code + LaungaugeCode();

        /// <summary>
        /// "_Reproduce" goes between the code and the language suffix; a picture stored with them
        /// in another order would not match.
        /// </summary>
        public string EventBanner_BG_Reproduce_Path => "Banner_EventTop_BG_" + code + "_Reproduce" + LaungaugeCode();

        public string EventBanner_Main_Path => "Banner_EventTop_" + code + LaungaugeCode();

        public string EventBanner_Main_Reproduce_Path => "Banner_EventTop_" + code + "_Reproduce" + LaungaugeCode();

        public string EventBanner_Logo_Path => "Banner_EventTop_Logo_" + code + LaungaugeCode();

        /// <summary>
        /// Has no language suffix, so one picture serves all languages; the same holds for both
        /// title bases.
        /// </summary>
        public string EventTop_Header_Path => "EventTop_Header_" + code;

        public string EventTop_TitleBase01_Path => "EventTop_TitleBase01_" + code;

        public string EventTop_TitleBase02_Path => "EventTop_TitleBase02_" + code;

        /// <summary>
        /// The code appears twice, as folder and in the picture's name. Only this background takes
        /// the language suffix; the stars and flags do without.
        /// </summary>
        public string Anniversary_BG_Path => $"EventBanner/{code}/Anniversary_BG_{code}{LaungaugeCode()}";

        public string Anniversary_StarA_Path => $"EventBanner/{code}/Anniversary_Star_A_{code}";

        public string Anniversary_StarB_Path => $"EventBanner/{code}/Anniversary_Star_B_{code}";

        public string Anniversary_FlagL_Path => $"EventBanner/{code}/Anniversary_Flag_L_{code}";

        public string Anniversary_FlagR_Path => $"EventBanner/{code}/Anniversary_Flag_R_{code}";

        /// <summary>
        /// Birthday events reuse the ordinary banner names, so a change to those names also changes
        /// the birthday pictures.
        /// </summary>
        public string CelebrateBirthday_BG_Path => EventBanner_BG_Path;

        public string CelebrateBirthday_Banner_Path => EventBanner_Main_Path;

        public string CelebrateBirthday_Logo_Path => EventBanner_Logo_Path;

        public string CelebrateBirthday_GachaAppeal_Path => "Banner_EventTop_GachaAppeal_" + code + LaungaugeCode();

        /// <summary>
        /// The underscore is included, so callers append the result directly to a name.
        /// </summary>
        public static string LaungaugeCode() => "_" + PictureLanguage.Name;
    }
}
