/*
 * Holds rows that each carry a number, a text and a date string; caching passes the response to
 * ServerSettingManager first and calls ScreenLogManager.SetUrl after it.
 */
using MIRLAK.Common;
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The server's switches, numbers, texts and dates, by <see cref="ServerSettingType"/>.</summary>
public sealed class ServerSetting : ResponseBase
{
    public List[]? list;

    public override void Cache()
    {
        ServerSettingManager.Set(this);
        ScreenLogManager.SetUrl();
    }

    public sealed class List
    {
        public int id;
        public int value;
        public string text_value = "";
        public string datetime_value = "";

        /// <summary>
        /// Converts on every access, so the string stays the only stored form.
        /// </summary>
        public DateTime DatetimeValue { get => datetime_value.ToDateTime(); set => datetime_value = ServerDate.Format(value); }
    }
}
