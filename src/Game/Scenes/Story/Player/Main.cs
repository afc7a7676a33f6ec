/*
 * Keeps the state of one play and offers its commands waits, voices and sub-scripts. Init needs
 * routineHost and builds the services from the settings; SetScenarioLanguage and InitParameters
 * complete the state as the script begins. PlaySubscript makes a second Main without Init, which
 * shares the chapter data, the loader and most services but has its own script and choices. Waits
 * watch IsCommandAbort, so that a skip, a finish request or a hung-up call cuts them short.
 */
using MIRLAK.Adv.Data;
using MIRLAK.Chat.Room;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Phone;
using static MIRLAK.Adv.CommandList;

namespace MIRLAK.Adv;

/// <summary>One play of one script: its state, and the services that its commands use. A sub-script gets a player of its own.</summary>
public sealed partial class Main
{
    /// <summary>
    /// Index of the argument that holds the text in the commands that show a line.
    /// </summary>
    private const int LineSlot = 3;

    public string scenarioCode = "";
    public ScriptData? script;
    public Dictionary<string, ScriptData> subScripts = [];
    public AssetLoader loader = new();

    /// <summary>Must be set before <see cref="Init"/>.</summary>
    public Behaviour routineHost = null!;

    /// <summary>
    /// Codes that the play's scripts can set. InitParameters adds to them and resets their values.
    /// </summary>
    private List<string> parameterCodes = [];

    public Chapter ChapterData { get; private set; } = new();

    public Select.Manager SelectManager { get; private set; } = null!;

    public PlaySetting PlaySetting { get; private set; } = null!;

    public Message Message { get; private set; } = null!;

    public Direction.Manager DirectionManager { get; private set; } = new();

    public CharacterAura CharaAura { get; private set; } = null!;

    public Condition Condition { get; private set; } = new();

    /// <summary>
    /// Restore takes a value here as an open chat, and null as none; CurrentPhoneVC works alike for
    /// calls.
    /// </summary>
    public TalkViewController? CurrentSnsTalkVC { get; set; }

    public PhoneCallViewController? CurrentPhoneVC { get; set; }

    public AutoPlayType CurrentAutoPlayType { get; set; }

    public LanguageId TextLanguageId { get; private set; }

    /// <summary>
    /// Kept in the settings, which a sub-script's player shares, so both see the same value.
    /// </summary>
    public bool IsPhoneSkip
    {
        get => PlaySetting.IsPhoneSkip;
        set => PlaySetting.IsPhoneSkip = value;
    }

    /// <summary>The play is ending or being skipped, or its call has been hung up.</summary>
    public bool IsCommandAbort => IsLeaving || CurrentPhoneVC is { IsIgnore: true };

    private MenuManager? StoryMenu => PlaySetting.menuManager;

    private bool IsSkipping => StoryMenu is { IsSkip: true };

    private bool IsLeaving => PlaySetting.IsFinishRequest || IsSkipping;

    public void Init(PlaySetting setting)
    {
        // Must come first: StoryMenu, and through it the skip state, is read from the settings.
        PlaySetting = setting;
        Message = new Message(this, setting.messageBox);
        Message.Disable();
        ChapterData = new Chapter();
        SelectManager = new Select.Manager(setting);
        DirectionManager = new Direction.Manager();
        Condition = new Condition();
        CharaAura = new CharacterAura(setting);
        TextLanguageId = SaveData.Instance.userData.LanguageId;
        // A play without a menu is complete here; IsSkipping is then false throughout.
        if (StoryMenu is not { } menu)
        {
            return;
        }

        if (setting.IsFullScreen)
        {
            menu.SceneObject.SetActive(true);
        }

        menu.Init(setting, routineHost);
        // Assigned, not added, so the handlers of an earlier play are dropped.
        menu.WillDisableUI = WillDisableUI;
        menu.DidDisableUI = DidDisableUI;
    }

    /// <summary>A script that lacks the player's language is shown in English throughout.</summary>
    public void SetScenarioLanguage()
    {
        // The first command that shows a line, whichever kind it is, decides for the whole script;
        // later lines are not looked at. A script without one keeps the player's language.
        var firstLine = script?.commands.Find(cmd => cmd.commandName
            is kCommandName_SnsText or kCommandName_PhoneText or kCommandName_Text or kCommandName_Text2character or kCommandName_StillText);
        TextLanguageId = firstLine is null ? SaveData.Instance.userData.LanguageId : MessageUtility.GetLanguageInText(firstLine.Arg(LineSlot));
    }

    /// <summary>Takes the server's values. Those that this play can set start as unreached, whatever the server has.</summary>
    public void InitParameters()
    {
        // Sub-scripts are included, as they write to the same chapter data.
        var names = subScripts.Values.Prepend(script).SelectMany(each => each?.FirstArguments(kCommandName_SetParameter) ?? []);
        parameterCodes = [.. parameterCodes.Union(names.Select(Parameter.CodeOf))];
        foreach (var sent in ResponseCache.ScenarioStart?.parameter.list ?? [])
        {
            ChapterData.parameter.Set(sent.code, sent.value, sent.id);
        }

        // Must follow the server's values to override them: if the server sends A = 5 and B = 2
        // and a script can set A, then A becomes Unreached and B stays 2.
        parameterCodes.ForEach(code => ChapterData.parameter.Set(code, Parameter.Unreached, 0));
    }

    public IEnumerator PlaySubscript(string code)
    {
        // An unknown code ends quietly, and the story goes on.
        if (!subScripts.TryGetValue(code, out var subScript))
        {
            yield break;
        }

        var player = new Main
        {
            scenarioCode = code,
            script = subScript,
            loader = loader,
            routineHost = routineHost,
            PlaySetting = PlaySetting,
            ChapterData = ChapterData,
            DirectionManager = DirectionManager,
            Condition = Condition,
            CharaAura = CharaAura,
            Message = Message,
            itemWindows = itemWindows,
            parameterCodes = parameterCodes,
            SelectManager = new Select.Manager(PlaySetting),
        };
        // Kept in a field because a skip stops the command that waits here, while End must still
        // wait for the sub-script to finish.
        runningSubScript = routineHost.StartRoutine(player.PlayScript(false));
        yield return runningSubScript;
    }

    public IEnumerator UnloadResources()
    {
        PlaySetting.charaManager?.RemoveAll();
        yield break;
    }

    public void PlayVoice(string voiceId, Waveform? clip = null) => global::Sound.Manager.PlayVoice(voiceId, clip, false, true);

    /// <summary>Chats go to the server with their end or break, so there is nothing to save after each message.</summary>
    public void SaveChatData()
    {
    }

    /// <summary>Paused frames do not count. A time of 0 waits one frame.</summary>
    public IEnumerator WaitForSeconds(float time)
    {
        // With 0.5 to wait and frames of 0.2, the rest goes 0.3, 0.1, -0.1, which makes three
        // frames. A negative time does not wait at all.
        while (time >= 0 && !IsCommandAbort)
        {
            yield return null;
            time -= PlaySetting.IsPause ? 0 : Time.Delta;
        }
    }

    /// <summary>
    /// Only Fast shortens this pause, while the writing pause below is shortened by Normal too.
    /// </summary>
    public IEnumerator WaitForSecondsForChat(float time) => WaitInChat(time, cutShortFrom: AutoPlayType.Fast);

    public IEnumerator WaitForSecondsForChatWriting(float time) => WaitInChat(time, cutShortFrom: AutoPlayType.Normal);

    private IEnumerator WaitInChat(float time, AutoPlayType cutShortFrom)
    {
        // The mode is checked in each frame, so switching it ends a wait already begun. Without a
        // menu the comparison is false and the full time is waited.
        while (time >= 0 && !(StoryMenu?.CurrentAutoPlayType >= cutShortFrom))
        {
            yield return null;
            // Checked after the frame, so an aborted play still waits one frame here, unlike in
            // WaitForSeconds.
            if (IsCommandAbort)
            {
                yield break;
            }

            time -= PlaySetting.IsPause ? 0 : Time.Delta;
        }
    }
}
