using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.Modal;

/// <summary>The ways in which the shared dialogs fill and fit their texts.</summary>
internal static class DialogText
{
    public static string Format(string key, params object[] values) => string.Format(LocalizeManager.Get(key), values);

    /// <summary>Offers the text the local year, month, day, hour, minute and second.</summary>
    public static string LocalDate(string key, DateTime date)
    {
        var local = date.ToLocalTime();
        return Format(key, local.Year, local.Month, local.Day, local.Hour, local.Minute, local.Second);
    }

    /// <summary>Japanese breaks between characters, so a space in it must not become a place to break.</summary>
    public static string KeepSpaces(string text) =>
        SaveData.Instance.userData.LanguageId == LanguageId.Japanese ? text.Replace(' ', '\u00A0') : text;

    public static string OneLine(string text, Label label)
    {
        var box = ((RectTransform)label.Transform).Rect;
        return MessageUtility.GetEllipsis(text, label, box.Width, box.Height, 1);
    }
}
