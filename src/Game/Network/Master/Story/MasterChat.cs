using System.Globalization;
using MIRLAK.Common;
using MIRLAK.Localize;

namespace MIRLAK.Network.Response;

/// <summary>The chat conversations.</summary>
public sealed class MasterChat : MasterTable<MasterChat.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public string title = "";
        public int scenario_id;
        public int room_id;
        public int is_photo;
        public int is_movie;
        public int is_voice_message;

        /// <summary>The preview: the speaker's character id, a space and the text.</summary>
        public string default_message = "";

        /// <summary>The preview of a skipped chat, in the same form.</summary>
        public string last_message = "";

        public int phone_type;

        private static readonly (string Mark, string TextKey)[] Attachments =
        [
            ("SNS_IMAGE", "CHAT_TOP_SEND_IMAGE"),
            ("SNS_MOVIE", "CHAT_TOP_SEND_MOVIE"),
            ("SNS_STAMP", "CHAT_TOP_SEND_STAMP"),
            ("SNS_VOICEMESSAGE", "LINE_HISTORY_SEND_VOICEMESSAGE"),
            ("SNS_SELECT", "LINE_HISTORY_SEND_SELECT"),
        ];

        public string GetDefaultMessage(bool bLast, bool bSkip) => GetChatMessage(bSkip ? last_message : default_message, bLast);

        /// <summary>The preview of a chat message: what was sent, or the first or last page of its text.</summary>
        public static string GetChatMessage(string? msg, bool bLast)
        {
            if (string.IsNullOrEmpty(msg))
            {
                return "";
            }

            foreach (var (mark, textKey) in Attachments)
            {
                if (msg.Contains(mark, StringComparison.Ordinal))
                {
                    return LocalizeManager.Get(textKey);
                }
            }

            if (msg.Split(' ', 2) is not [var speaker, { Length: > 0 } text]
                || !int.TryParse(speaker, CultureInfo.InvariantCulture, out var speakerId))
            {
                return "";
            }

            // The master data comes in the player's language already; only a text that carries every language is split.
            text = MessageUtility.ReplaceSpace(text.Contains('@', StringComparison.Ordinal) ? MessageUtility.SplitByLanguage(text) : text);
            text = Adv.Message.ReplaceName(Adv.Message.ReplaceCallName(speakerId, text));
            var pages = Adv.Message.SplitMessage(text);
            return pages.Length == 0 ? "" : pages[bLast ? ^1 : 0].Replace("\\n", "\n");
        }
    }
}
