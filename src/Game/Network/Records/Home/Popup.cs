/*
 * Lists popups with their period, their target and the picture or movie they show, and passes
 * itself to PopupDataManager when cached. PopupImagePath turns a row into a picture path in the
 * current picture language.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The popups shown when the home opens.</summary>
public sealed class Popup : ResponseBase
{
    public List[]? list;

    public override void Cache() => PopupDataManager.Set(this);

    public sealed class List
    {
        public int id;
        public string code = "";
        public int type;
        public int is_pop;
        public int target_id;
        public string end = "";
        public string start = "";
        public string url = "";
        public AppealCard? appeal_card;
        public int event_target_type;
        public int event_target_id;
        public int chapter_no;
        public int mode_type;
        public int movie_id;
        public string explain_image = "";
        public int movie_start_msec;
        public int movie_end_msec;
        public string url_button_text = "";
        public int is_once;
        public int is_image;
        public int card_id;
        public int image_no;

        public DateTime End { get => end.ToDateTime(); set => end = ServerDate.Format(value); }
        public DateTime Start { get => start.ToDateTime(); set => start = ServerDate.Format(value); }

        /// <summary>
        /// Revival gachas share one picture per language and ignore code. Other types put code in
        /// the name, so a code of abc gives Popup/Banner_Modal_abc_, then the language name and _1.
        /// </summary>
        public string PopupImagePath => type == (int)PopupType.RevivalGacha
            ? $"Popup/Banner_Modal_Gacha_Re_{PictureLanguage.Name}_1"
            : $"Popup/Banner_Modal_{code}_{PictureLanguage.Name}_1";
    }
}
