namespace MIRLAK.Adv.Commands;

/// <summary>A command that changes the background, which every character leaves at once.</summary>
public abstract class BgCommand : Base
{
    protected string bgId = "";

    protected IEnumerator? ClearStage() => characterManager?.OffAll(true, Character.FadeTime);

    protected Routine? Show(float fadeTime) =>
        Setting.bgManager is { } backgrounds ? main.routineHost.StartRoutine(backgrounds.Load(main.loader, bgId, fadeTime, main.routineHost)) : null;
}
