using System.Globalization;
using EngineUtil;
using MIRLAK.App;

namespace Test;

/// <summary>One number field of a date-time read-out.</summary>
public sealed class DebugTimeInputObject : UIBase
{
    [Bound] public InputField? input;

    public void SetOnSubmit(Action<string> action) => input?.EditEnded.AddListener(action);

    /// <summary>A field being edited keeps what the user typed.</summary>
    public void SetText(string text)
    {
        if (input is { IsFocused: false })
        {
            input.Text = text;
        }
    }
}

/// <summary>Shows a moment of the game clock in Japan time, a field for each part of it.</summary>
public sealed class DebugTimeInputItem : UIBase
{
    [Bound] public DebugTimeInputObject? inputY;
    [Bound] public DebugTimeInputObject? inputM;
    [Bound] public DebugTimeInputObject? inputD;
    [Bound] public DebugTimeInputObject? inputH;
    [Bound] public DebugTimeInputObject? inputMinutes;
    [Bound] public DebugTimeInputObject? inputS;

    public DateTime currentTime;

    /// <summary>Kept for a submitted date-time, which nothing applies yet.</summary>
    public Action<DateTime>? onSet;

    private DebugTimeInputObject?[] Inputs => [inputY, inputM, inputD, inputH, inputMinutes, inputS];

    /// <summary>Takes the game clock's time once; the read-out does not run on.</summary>
    public void Set(Action<DateTime>? action)
    {
        onSet = action;
        currentTime = GameTimer.Now;
    }

    public static bool TryParse(DebugTimeInputObject? item, out int value)
    {
        value = 0;
        return item?.input is { } field && int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    protected override void OnStart()
    {
        foreach (var item in Inputs)
        {
            item?.SetOnSubmit(OnSubmit);
        }
    }

    protected override void OnFrame()
    {
        var jst = currentTime.ToJst();
        int[] parts = [jst.Year, jst.Month, jst.Day, jst.Hour, jst.Minute, jst.Second];
        foreach (var (item, part) in Inputs.Zip(parts))
        {
            item?.SetText(part.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>A typed date-time is not applied: the read-out only shows the clock.</summary>
    public void OnSubmit(string text)
    {
    }
}
