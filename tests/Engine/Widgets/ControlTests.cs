/*
 * Drives toggles, sliders, lists, text fields and drop-downs as a user would, and checks what they
 * report and where things end up. A test builds its widgets from a markup template with Show,
 * finds them by name with Get, then sends taps, drags and keys or sets properties from code.
 * Listeners write to the shared Trace, and TakeTrace hands back what was written as one line,
 * which makes the order of events checkable. Layout and scrolling settle over frames, so Step has
 * to run before many of the checks.
 */
namespace Hexmoor.Engine.Tests.Widgets;

public sealed class ControlTests : WidgetTest
{
    /// <summary>
    /// Ten rows of 100 make 1000 units of content in a view 300 high, which leaves 700 to scroll.
    /// The scroll tests take their numbers from this.
    /// </summary>
    private const string List = """
        <ScrollView name='List' with='HitArea RectMask' size='200,300' content='@Content'>
          <ColumnLayout name='Content' top='0' height='0' stretch='true' SizeFitter.vertical='preferred'>
            <Shape repeat='10' name='R{i}' with='PushButton' height='100'/>
          </ColumnLayout>
        </ScrollView>
        """;

    [Fact]
    public void AGroupReportsOffBeforeOnAndOnlyChanges()
    {
        Show("<ToggleGroup name='G'><Shape repeat='A,B' name='{it}' with='Toggle' x='{i*200}' size='100'/></ToggleGroup>");
        Array.ForEach(["A", "B"], name => Get<Toggle>(name).ValueChanged.AddListener(on => Trace.Add($"{name}={on}")));
        Get<Toggle>("A").IsOn = true;
        // Setting the value that it already has must report nothing.
        Get<Toggle>("A").IsOn = true;
        Tap("B");
        // While the group forbids switching off, a tap on the toggle that is on changes nothing
        // and so is not reported.
        Tap("B");
        Assert.Equal("A=True A=False B=True", TakeTrace());

        Get<ToggleGroup>("G").AllowSwitchOff = true;
        Tap("B");
        Assert.Equal("B=False", TakeTrace());
    }

    [Fact]
    public void TheToggleThatIsOnDecidesWhatItsSiblingsAlsoNameWhenTheyWake()
    {
        // Two tabs hide a shared footer while on; waking the row again must not let the one that is off show it over the page.
        Show("""
            <Node name='Root'>
              <ToggleGroup name='Tabs'>
                <Shape repeat='A,B,C' name='{it}' with='Toggle ToggleObjects' x='{i*200}' size='100'/>
              </ToggleGroup>
              <Shape repeat='PageA,PageB,PageC' name='{it}' size='50' active='false'/>
              <Shape name='Foot' size='50'/>
            </Node>
            """);
        var (a, b, c) = (Get<Toggle>("A"), Get<Toggle>("B"), Get<Toggle>("C"));
        SceneObject Of(string name) => Get<Transform>(name).SceneObject;
        // A names no footer, while B and C both hide it when on and show it when off. They
        // therefore disagree about the footer whenever just one of them is on.
        a.GetComponent<ToggleObjects>()!.OnObjects = [Of("PageA")];
        b.GetComponent<ToggleObjects>()!.OnObjects = [Of("PageB")];
        b.GetComponent<ToggleObjects>()!.OffObjects = [Of("Foot")];
        c.GetComponent<ToggleObjects>()!.OnObjects = [Of("PageC")];
        c.GetComponent<ToggleObjects>()!.OffObjects = [Of("Foot")];
        string Showing() => string.Join(" ", new[] { "PageA", "PageB", "PageC", "Foot" }.Where(name => Of(name).ActiveSelf));

        a.IsOn = true;
        Assert.Equal("PageA Foot", Showing());
        b.IsOn = true;
        // C is off and would show the footer, but B is on and its wish wins.
        Assert.Equal("PageB", Showing());

        var tabs = Get<ToggleGroup>("Tabs").SceneObject;
        // Switching the row off and on wakes its toggles again, and the outcome must not depend on
        // which of them wakes last.
        tabs.SetActive(false);
        tabs.SetActive(true);
        Assert.Equal("PageB", Showing());

        // B going off would show the footer and C going on hides it; the toggle that is on must
        // win here too.
        c.IsOn = true;
        Assert.Equal("PageC", Showing());
        a.IsOn = true;
        Assert.Equal("PageA Foot", Showing());
    }

    [Fact]
    public void ATabMadeUnpressableForBeingOnLooksChosenRatherThanDisabled()
    {
        Show("<ToggleGroup name='G'><Shape repeat='A,B' name='{it}' with='Toggle' x='{i*200}' size='100'/></ToggleGroup><Shape name='Lone' with='Toggle' size='100'/>");
        var (a, b, lone) = (Get<Toggle>("A"), Get<Toggle>("B"), Get<Toggle>("Lone"));
        a.IsOn = true;
        (a.Interactable, b.Interactable, lone.IsOn, lone.Interactable) = (false, false, true, false);
        // A is on within a group, so being unpressable just marks it as the chosen tab. Lone is on
        // as well but has no group, and so looks disabled.
        Assert.Equal((SelectionState.Normal, SelectionState.Disabled), (a.State, b.State));
        Assert.Equal(SelectionState.Disabled, lone.State);

        // Code can still switch a toggle that cannot be pressed; the two states trade places with
        // it.
        b.IsOn = true;
        Assert.Equal((SelectionState.Disabled, SelectionState.Normal), (a.State, b.State));
    }

    [Fact]
    public void ClearingListenersKeepsWhatTheTemplateWired()
    {
        Show("<Shape name='A' with='Toggle' on.ValueChanged='Page.SetActive'/><Node name='Page' active='false'/>");
        // Drops listeners added from code; the one named in the template's on.ValueChanged must
        // stay and show the page.
        Get<Toggle>("A").ValueChanged.RemoveAllListeners();
        Tap("A");
        Assert.True(Get<Transform>("Page").SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASliderClampsRoundsAndNotifiesOnChange()
    {
        Show("<Slider name='S' with='HitArea' size='200,40' value='7' maxValue='10' wholeNumbers='true' fillRect='@F'><Node name='F'/></Slider>");
        var slider = Get<Slider>("S");
        Assert.Equal(7, slider.Value);
        slider.ValueChanged.AddListener(value => Trace.Add($"{value}"));
        // The tap lands in the middle, which is 5 on a scale of 0 to 10. Then 5.2 rounds to 5, no
        // change and no report, and 99 is clamped to 10, which fills the whole width of 200.
        Tap("S");
        slider.Value = 5.2f;
        slider.Value = 99;
        Assert.Equal(("5 10", 200f), (TakeTrace(), Get<RectTransform>("F").Width));
    }

    [Fact]
    public void DraggingAListByAButtonScrollsOverscrollsAndSettlesExactly()
    {
        Show(List);
        TraceClicks("R1");
        var list = Get<ScrollView>("List");
        // Pulls down while the list is already at its top. The content follows, but by less than
        // the pointer's 100 units, which the range below checks.
        Pull("R1", new Vector2(0, -100));
        Assert.InRange(list.Content!.AnchoredPosition.Y, -99, -20);

        LetGo();
        Step(20);
        // At rest the position is exactly 1, the top, with no speed left, and the row that the
        // drag began on has not been clicked.
        Assert.Equal((1f, Vector2.Zero, ""), (list.VerticalNormalizedPosition, list.Velocity, TakeTrace()));

        // Far more wheel than there is content: the list stops at its end without overshooting.
        Send(InputEvent.Wheel(new Vector2(0, -50)));
        Assert.Equal(0, list.VerticalNormalizedPosition);
    }

    [Fact]
    public void AScrollPositionSetFromCodeCountsRowsJustAddedAndIsReportedOnce()
    {
        Show(List);
        var list = Get<ScrollView>("List");
        // Lets the first layout settle before anyone listens, so that the trace holds just the
        // change made below.
        Step();
        list.ValueChanged.AddListener(position => Trace.Add($"{position.Y}"));
        EngineObject.Instantiate(Get<Shape>("R0"), list.Content);
        list.VerticalNormalizedPosition = 0;
        // Eleven rows make 1100, less the view's 300 gives 800. A position worked out from the old
        // layout would stop at 700.
        Assert.Equal(800, list.Content!.AnchoredPosition.Y, 0.01f);

        Step(3);
        Assert.Equal("0", TakeTrace());
    }

    [Fact]
    public void BringingARowIntoViewScrollsAsLittleAsItTakes()
    {
        Show(List);
        var list = Get<ScrollView>("List");
        Step();
        var offsets = new List<float>();
        // R5 spans 500 to 600, so its bottom meets the view's at 300. R1 starts at 100, above
        // that, and its top sets the offset. R2 spans 200 to 300, inside the view of 100 to 400,
        // and moves nothing. R9 needs 1000 - 300 = 700, and R0 goes back to 0.
        foreach (var row in new[] { "R5", "R1", "R2", "R9", "R0" })
        {
            list.BringIntoView(Get<RectTransform>(row));
            offsets.Add(MathF.Round(list.Content!.AnchoredPosition.Y));
        }

        // Below the view: its bottom comes to the view's; above: its top to the view's; in view: nothing moves.
        Assert.Equal([300f, 100f, 100f, 700f, 0f], offsets);
        Assert.Equal(1, list.VerticalNormalizedPosition);
    }

    [Fact]
    public void AListFadesOnlyTheEdgesThatMoreContentLiesBeyond()
    {
        Show(List);
        var (list, mask) = (Get<ScrollView>("List"), Get<RectMask>("List"));
        list.EdgeFade = 24;
        Step();
        // At the top, content lies beyond the bottom edge alone, so that edge fades by the full
        // 24.
        Assert.Equal(new Padding(0, 0, 0, 24), mask.Fade);

        list.VerticalNormalizedPosition = 0.5f;
        Step();
        Assert.Equal(new Padding(0, 24, 0, 24), mask.Fade);

        list.VerticalNormalizedPosition = 0;
        Step();
        Assert.Equal(new Padding(0, 24, 0, 0), mask.Fade);

        // With just 10 units hidden above, the fade is 10 deep rather than 24: it grows with what
        // is hidden, up to EdgeFade.
        list.Content!.AnchoredPosition = list.Content.AnchoredPosition with { Y = 10 };
        Step();
        Assert.Equal(10, mask.Fade.Top, 0.01f);

        // Removes R2 to R9. The two rows left are 200 high and fit the view of 300, so once the
        // list has settled no edge fades.
        Array.ForEach(Enumerable.Range(2, 8).ToArray(), i => EngineObject.Destroy(Get<Shape>($"R{i}").SceneObject));
        Step(30);
        Assert.Equal(default, mask.Fade);
    }

    [Fact]
    public void ARowThatDoesNotFillItsViewStandsInItsMiddleAtOnceAndOneThatFillsStartsAtItsLeft()
    {
        Show("""
            <ScrollView name='Row' with='HitArea RectMask' size='600,200' content='@Content' horizontal='true' vertical='false' centreShort='true'>
              <RowLayout name='Content' left='0' width='0' height='200' SizeFitter.horizontal='preferred'>
                <Shape repeat='2' name='I{i}' width='100' height='100'/>
              </RowLayout>
            </ScrollView>
            """);
        var content = Get<RectTransform>("Content");
        // Measured from the middle of the view, which is 600 wide: its left edge is at -300.
        float LeftOf(string name) => MathF.Round(Get<RectTransform>(name).BoundsIn(Get<RectTransform>("Row")).X);
        Step();
        // Two items make 200, so centred they start at -100. The zero speed after one frame shows
        // that the row was placed there and did not glide.
        Assert.Equal((-100f, 0f), (LeftOf("I0"), Get<ScrollView>("Row").Velocity.X));

        for (var i = 0; i < 6; i++)
        {
            EngineObject.Instantiate(Get<Shape>("I0"), content);
        }

        // Eight items make 800, wider than the view, so the row starts at the left edge, -300,
        // with its scroll position at 0.
        Step();
        Assert.Equal((-300f, 0f), (LeftOf("I0"), Get<ScrollView>("Row").HorizontalNormalizedPosition));
    }

    [Fact]
    public void AFieldFiltersLimitsEditsAndKeepsEscapeToItself()
    {
        Show("<InputField name='F' with='Shape' size='300,60' characterLimit='4' textLabel='@T'><Label name='T'/></InputField>");
        var field = Get<InputField>("F");
        // Returning the null character drops what was typed.
        field.Validate = (_, _, typed) => typed == 'x' ? '\0' : typed;
        field.EditEnded.AddListener(Trace.Add);
        Tap("F");
        Send(InputEvent.Typed("ax😀bcd"));
        // The x is dropped, and the emoji takes two of the four characters as a surrogate pair, so
        // b fills the limit and c and d are lost.
        Assert.Equal("a😀b", field.Text);

        // The caret steps back over b, and one Backspace removes both halves of the emoji. Text
        // being composed shows in the label but is not yet part of Text.
        Send(InputEvent.KeyDown(Key.Left), InputEvent.KeyDown(Key.Backspace), InputEvent.Composing("あ"));
        Assert.Equal(("ab", "aあb"), (field.Text, Get<Label>("T").Text));

        // The typed character replaces the composed one. Escape then ends the edit, keeping the
        // text, and the field uses the key up so that nothing behind it sees the press.
        Send(InputEvent.Typed("亜"), InputEvent.KeyDown(Key.Escape));
        Assert.Equal(("a亜b", false, false), (TakeTrace(), Input.WasKeyPressed(Key.Escape), Input.TextEntryActive));
    }

    [Fact]
    public void ADropDownOpensOverEverythingAndTakesAChoice()
    {
        // The last shape is a later sibling lying over where the list opens, so the list must rise
        // above it to be pressed.
        Show("""
            <DropDown name='D' with='Shape' size='200,50' options='One,Two' caption='@C' listTemplate='@L'>
              <Label name='C'/>
              <ColumnLayout name='L' active='false' top='50' height='100'><Shape with='Toggle' height='50'><Label/></Shape></ColumnLayout>
            </DropDown>
            <Shape y='-100' size='400,140'/>
            """);
        var dropDown = Get<DropDown>("D");
        Tap("D");
        // PressPoint gives null when nothing of the row can be pressed, so a covered list would
        // fail here.
        var point = WidgetQuery.PressPoint(dropDown.GetComponentsInChildren<Label>().Single(label => label.Text == "Two").SceneObject)!.Value;
        Send(InputEvent.PointerDown(point), InputEvent.PointerUp(point));
        Assert.Equal((1, "Two", false), (dropDown.Value, Get<Label>("C").Text, dropDown.IsOpen));
    }

    [Fact]
    public void TheBackKeyClosesTheListOpenedLastAndGoesNoFurther()
    {
        Show("""
            <DropDown name='A' with='Shape' size='200,50' options='One,Two' listTemplate='@LA'>
              <ColumnLayout name='LA' active='false' top='50' height='100'><Shape with='Toggle' height='50'><Label/></Shape></ColumnLayout>
            </DropDown>
            <DropDown name='B' with='Shape' y='200' size='200,50' options='One,Two' listTemplate='@LB'>
              <ColumnLayout name='LB' active='false' top='50' height='100'><Shape with='Toggle' height='50'><Label/></Shape></ColumnLayout>
            </DropDown>
            """);
        var (a, b) = (Get<DropDown>("A"), Get<DropDown>("B"));
        a.Open();
        b.Open();
        // Choosing from code while both are open neither closes A's list nor changes which one
        // closes first.
        a.Value = 1;

        var seen = new List<(bool, bool, bool)>();
        for (var press = 0; press < 3; press++)
        {
            Send(InputEvent.KeyDown(Key.Escape));
            seen.Add((a.IsOpen, b.IsOpen, Input.WasKeyPressed(Key.Escape)));
            // Releases the key, so that the next round is a fresh press.
            Send(InputEvent.KeyUp(Key.Escape));
        }

        // The third press finds nothing open, and goes on to whoever reads the key after the widgets.
        Assert.Equal([(true, false, false), (false, false, false), (false, false, true)], seen);
        Assert.Equal(1, a.Value);
    }

    [Fact]
    public void WhatOpenedOverAPageThatWentLeavesTheBackKeyToWhatLiesBeneath()
    {
        Show("""
            <Label name='C'/>
            <DropDown name='D' with='Shape' size='200,50' options='One,Two' listTemplate='@L'>
              <ColumnLayout name='L' active='false' top='50' height='100'><Shape with='Toggle' height='50'><Label/></Shape></ColumnLayout>
            </DropDown>
            """);
        var dropDown = Get<DropDown>("D");
        dropDown.Open();
        // Besides the list that the drop-down opened itself, two entries are added by hand, one
        // owned by a scene object and one by a component. An entry must lapse when its owner is
        // destroyed or switched off.
        OpenOverlays.Opened(dropDown.SceneObject, () => Trace.Add("closed"));
        OpenOverlays.Opened(Get<Label>("C"), () => Trace.Add("hidden"));
        Get<Label>("C").SceneObject.SetActive(false);
        SceneObject.Destroy(dropDown.SceneObject);
        Step();
        Send(InputEvent.KeyDown(Key.Escape));
        Assert.Equal((0, true), (OpenOverlays.Count, Input.WasKeyPressed(Key.Escape)));
        Send(InputEvent.KeyUp(Key.Escape));
        // The lapsed entries are forgotten, not closed: neither callback runs.
        Assert.Empty(Trace);
    }

    /// <summary>
    /// Every widget that opens over a page shows an <c>IsOpen</c>: each is opened here and must close at one press of the back key.
    /// One that this table does not know fails, until it is taught to open and found to close.
    /// </summary>
    [Fact]
    public void EveryWidgetThatOpensOverAPageClosesAtTheBackKey()
    {
        // A template must name its widget W, and the entries must stand in order of type name,
        // since the check below compares them in turn with a sorted list.
        var openers = new Dictionary<Type, string>
        {
            [typeof(DropDown)] = """
                <DropDown name='W' with='Shape' size='200,50' options='One,Two' listTemplate='@L'>
                  <ColumnLayout name='L' active='false' top='50' height='100'><Shape with='Toggle' height='50'><Label/></Shape></ColumnLayout>
                </DropDown>
                """,
        };
        // Finds the widgets by reflection: component types in the engine's assembly with a public
        // bool IsOpen.
        var kinds = typeof(Component).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && type.GetProperty("IsOpen")?.PropertyType == typeof(bool));
        Assert.Equal([.. openers.Keys.Select(type => type.Name)], [.. kinds.Select(type => type.Name).Order()]);

        foreach (var (kind, template) in openers)
        {
            Show(template);
            var widget = Get<RectTransform>("W").SceneObject.GetComponent(kind)!;
            // A widget in the table needs a public Open without parameters.
            kind.GetMethod("Open")!.Invoke(widget, null);
            // Reads the property afresh at each call, before and after the key.
            var isOpen = () => (bool)kind.GetProperty("IsOpen")!.GetValue(widget)!;
            Assert.True(isOpen(), kind.Name);
            Send(InputEvent.KeyDown(Key.Escape));
            // The press must both close the widget and be used up by it.
            Assert.False(isOpen() || Input.WasKeyPressed(Key.Escape), kind.Name);
            Send(InputEvent.KeyUp(Key.Escape));
        }
    }
}
