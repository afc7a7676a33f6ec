/*
 * Builds scene objects from XML templates and checks the result: layout, bound fields, components
 * with slots, variants, event wiring, clips, text substitution and error messages. Most tests
 * register extra templates or libraries with Templates.Add, then call Build with the root's
 * attributes and its inner XML; the root is named Test. Libraries have to be added before the
 * template that uses them is built. Calls made on a Probe are recorded in a trace that TakeTrace
 * hands over, so some tests call it once beforehand to drop what building and copying recorded.
 */
namespace Hexmoor.Engine.Tests.Core;

public sealed class TemplateTests : WorldTest
{
    /// <summary>
    /// The parent is 400 by 200 and y runs upwards from its bottom edge. For top='10' height='40',
    /// y is 200-10-40=150. An inset goes left, top, right, bottom: '1,2,3,4' gives width
    /// 400-1-3=396 and height 200-2-4=194. With anchor top-left, inset 8 and at '2,-2', x is 8+2=10
    /// and y is 200-8-50-2=140. In the last row the fill anchor wins over size.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 400, 200)]
    [InlineData("size='100,50'", 150, 75, 100, 50)]
    [InlineData("top='10' height='40'", 0, 150, 400, 40)]
    [InlineData("right='10' bottom='20' size='50' pivot='center'", 340, 20, 50, 50)]
    [InlineData("inset='1,2,3,4'", 1, 4, 396, 194)]
    [InlineData("anchor='top-left' inset='8' at='2,-2' size='50'", 10, 140, 50, 50)]
    [InlineData("anchor='0.5,0,1,1' left='10'", 210, 0, 190, 200)]
    [InlineData("size='50' anchor='fill'", 0, 0, 400, 200)]
    public void PlacingAttributesGiveTheRectangle(string attributes, float x, float y, float width, float height)
    {
        RectTransform box = Build("size='400,200' pivot='0,0'", $"<Node {attributes}/>").Transform.GetChild(0).RectTransform;
        // Adding Rect.Min takes the box's own pivot out, and the parent's pivot is its corner, so
        // the sum is the box's lower left corner measured from the parent's.
        Assert.Equal(new Rect(x, y, width, height), new Rect(box.LocalPosition.XY() + box.Rect.Min, box.Rect.Size));
    }

    [Fact]
    public void EveryKindOfFieldIsFilledBeforeTheCreationStep()
    {
        // Row refers to Test while Test refers to Row, so references between templates may form a
        // circle.
        Templates.Add("<Template path='Row' view='Probe' row='Test'/>");
        Probe view = Build("view='Probe' ease='out-back' tint='#F00/0.5' row='Row' target='@Icon' text='{0} $$'", """
            <Node name='Frame'><Node name='Icon'/></Node>
            <Node repeat='3' name='Star{n:00}' field='stars' x='{i*10+5}'/>
            <Set field='tabs' id='7' page='@Frame'/>
            <Node name='Second' field='tabs[1].page'/>
            """).GetComponent<Probe>()!;

        // Outside a repeat {0} stays as written, while $$ becomes a single dollar sign.
        Assert.Equal((Ease.OutBack, new Color(1, 0, 0, 0.5f), "{0} $"), (view.ease, view.tint, view.text));
        Assert.Equal(["Star01", "Star02", "Star03"], view.stars.Select(star => star.Name));
        // The index i starts at 0 and n at 1, so the third star is Star03 with x = 2*10+5 = 25.
        Assert.Equal(25, view.stars[2].RectTransform.AnchoredPosition.X);
        // Set appends the first entry; naming tabs[1].page then grows the list by one, whose id
        // keeps its default 0.
        Assert.Equal([(7, "Frame"), (0, "Second")], view.tabs.Select(tab => (tab.id, tab.page.Name)));
        Assert.Equal("Test/Frame/Icon", view.TargetWhenCreated!.Path);
        Assert.Same(view.target, view.icon);
        Assert.Same(Templates.Find("Test"), view.row!.row!.SceneObject);
        Assert.Equal("Test.create Test.enable", TakeTrace());
    }

    [Fact]
    public async Task ATemplateWorkedOutAheadIsBuiltAsTheTemplatesStandWhenItIsLoaded()
    {
        // Ahead names a style that does not exist yet; preparing it must not throw over that.
        Templates.Add("<Library><Tokens wide='40'/><Scene name='Ahead'><Node name='Box' width='$wide' style='late'/></Scene></Library>");
        Templates.Add("<Scene name='Early'><Node name='Box' width='$wide'/></Scene>");
        await Templates.PrepareInBackground();
        Assert.Equal(40, Templates.Find("Scenes/Early")!.Transform.Find("Box")!.RectTransform.Width);

        // The style came after the plan was worked out.
        Templates.Add("<Library><Style name='late' height='10'/></Library>");
        Assert.Equal(10, Templates.Find("Scenes/Ahead")!.Transform.Find("Box")!.RectTransform.Height);
    }

    [Fact]
    public void ATemplateNamedAsAnObjectIsFilledOnlyWhenFirstUsed()
    {
        Templates.Add("<Template path='Dialog' view='FillCounter' count='3'><Node name='Body' with='FillCounter' count='4'/></Template>");
        // The counter is static, so it is cleared here, and only fills from Build onwards are
        // counted.
        FillCounter.Fills = 0;
        Probe view = Build("view='Probe'", "<Set field='tabs' id='1' page='Dialog'/>").GetComponent<Probe>()!;
        SceneObject dialog = view.tabs[0].page;
        // The view already holds the dialog object, but neither of its counters has been filled.
        Assert.Equal(0, FillCounter.Fills);

        // Reaching inside it, or copying it, finds it whole.
        Assert.Equal(4, dialog.Transform.Find("Body")!.GetComponent<FillCounter>()!.Count);
        // One fill for the dialog itself and one for its Body.
        Assert.Equal(2, FillCounter.Fills);
        SceneObject copy = EngineObject.Instantiate(dialog);
        Assert.Equal((3, 4), (copy.GetComponent<FillCounter>()!.Count, copy.Transform.Find("Body")!.GetComponent<FillCounter>()!.Count));
        // Filling happens in place: the object handed out while still empty is the one Find
        // returns.
        Assert.Same(dialog, Templates.Find("Dialog"));
    }

    [Fact]
    public void AComponentTakesParametersAndSlotsWhoseFieldsBindToTheCallersView()
    {
        // The parameter is put in before the token is looked up, so size='L' turns '$box.{size}'
        // into $box.L, which is 80. An empty title makes the if fail and drops that node.
        Templates.Add("""
            <Library>
              <Tokens box.S='40' box.L='80' pad='4'/>
              <Style name='hidden' active='false'/>
              <Component name='Box' size='S' title=''>
                <Probe size='$box.{size}' text='inner'>
                  <Node if='{title}' name='{title}'/>
                  <Node name='Body' inset='{$pad*2}'><Slot/></Node>
                  <Slot name='foot'><Node name='DefaultFoot'/></Slot>
                </Probe>
              </Component>
            </Library>
            """);
        // The first Box fills the unnamed slot and keeps the default foot; the second replaces the
        // foot and removes Body. The field attributes bind to the outer Probe, although each Box
        // contains a Probe of its own.
        Probe view = Build("view='Probe'", """
            <Box field='row' size='L' text='outer'><Node field='target' style='hidden'/></Box>
            <Box title='Head'><Node slot='foot' name='Foot'/><Remove target='Body'/></Box>
            """).GetComponent<Probe>()!;

        Assert.Equal(("outer", "Test/row/Body/target", false), (view.row!.text, view.target!.Path, view.target.SceneObject.ActiveSelf));
        // Body is inset by 4*2=8 on both sides, and the target fills it: 80-8-8=64.
        Assert.Equal(64, view.target.RectTransform.Width);
        Assert.Equal("Body DefaultFoot", ChildNames(view.row.Transform));
        Assert.Equal("Head Foot", ChildNames(view.Transform.GetChild(1)));
    }

    [Fact]
    public void AVariantRefinesTheViewEditsObjectsAndExtendsClips()
    {
        Templates.Add("""
            <Template path='Base' view='Probe' text='base'>
              <Node field='target' size='10'/><Clip name='In' x='0:0 1:1'/><Clip name='Out'/>
            </Template>
            """);
        // The Edit finds the object by the name it took from its field. It changes only the width,
        // so the height stays 10, and it also fills the needed field that StrictProbe demands.
        SceneObject made = Build("base='Base' view='StrictProbe'", """
            <Edit target='target' width='30' field='needed'/><Clip name='In' extend='true'><Event call='Mark' value='1'/></Clip>
            """);

        // Single shows that the new view replaces the base's Probe instead of joining it.
        var view = Assert.IsType<StrictProbe>(Assert.Single(made.GetComponents<Probe>()));
        Assert.Equal(("base", new Vector2(30, 10)), (view.text, view.needed.Rect.Size));
        List<Clip> clips = made.GetComponent<ClipPlayer>()!.Clips;
        // The extended clip keeps its inherited track and gains the event; Out comes through
        // unchanged.
        Assert.Equal([("In", 1, 1), ("Out", 0, 0)], clips.Select(clip => (clip.Name, clip.Tracks.Count, clip.Events.Count)));
    }

    [Fact]
    public void WiredEventsActInsideTheCopy()
    {
        // SetActive has no argument written, so it receives the value of the event; Mark gets the
        // fixed 4.
        SceneObject original = Build("view='Probe' on.Switched='Page.SetActive; Mark(4)'", "<Node name='Page'/>");
        SceneObject copy = EngineObject.Instantiate(original);
        TakeTrace();
        copy.GetComponent<Probe>()!.Switch(false);
        // The wire must lead to the copy's own Page, so switching the copy leaves the original's
        // Page active.
        Assert.True(original.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(copy.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal("mark4", TakeTrace());
    }

    [Fact]
    public void AWireFromAControlReachesTheViewRatherThanTheControlsOwnMethod()
    {
        // The name is looked up on the view, not on the PushButton that carries the wire.
        SceneObject made = Build("view='Probe'", "<Node with='PushButton' on.Clicked='OnSelect'/>");
        SceneObject copy = EngineObject.Instantiate(made);
        TakeTrace();
        copy.Transform.GetChild(0).SceneObject.GetComponent<PushButton>()!.Clicked.Invoke();
        Assert.Equal("select", TakeTrace());
    }

    [Fact]
    public void EveryEngineComponentCanBeNamedAndCopied()
    {
        Type[] types = [.. TypeIndex.Subclasses<Behaviour>().Where(type => type.IsPublic && type.Assembly == typeof(Behaviour).Assembly)];
        SceneObject made = Build("active='false'", string.Concat(types.Select(type => $"<{type.Name}/>")));
        // Each type becomes one child in the order of the list. The component named by the element
        // sits at index 1, behind the one every object already has at index 0.
        Assert.Equal(types, EngineObject.Instantiate(made).Transform.Children.Select(child => child.SceneObject.Components[1].GetType()));
    }

    [Fact]
    public void WidgetsKeepTheirValuesAndWiringThroughACopy()
    {
        SceneObject copy = EngineObject.Instantiate(Build("view='Probe'", """
            <Slider minValue='5' maxValue='50' value='20'/>
            <Node with='ToggleGroup'>
              <Toggle isOn='true' group='@..' on.ValueChanged='Page.SetActive'/><Toggle name='Second' group='@..'/>
            </Node>
            <Label name='Page' material='add'>Hello</Label>
            <Clip name='Out' alpha='1 0'/>
            """));
        // Fetched while the label is still active, because this search is not told to include
        // inactive objects.
        Label page = copy.GetComponentInChildren<Label>()!;
        // Turning Second on turns the first toggle off through their shared group, and its
        // ValueChanged wire then hides Page. This only works if group and wire both point inside
        // the copy.
        copy.Transform.FindDeep("Second")!.GetComponent<Toggle>()!.IsOn = true;
        copy.GetComponent<ClipPlayer>()!.Sample("Out", 0.5f);

        Assert.Equal((20, "Hello", false), (copy.GetComponentInChildren<Slider>()!.Value, page.Text, page.SceneObject.ActiveSelf));
        Assert.Equal(0.5f, copy.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Each element is placed on the third line of test.xml and must cause exactly one error, which
    /// names that line.
    /// </summary>
    [Theory]
    [InlineData("<Nonsense/>", "no component or class 'Nonsense'")]
    [InlineData("<Node field='nothing'/>", "Probe has no [Bound] field 'nothing'")]
    [InlineData("<Node field='row'/>", "has no Probe")]
    [InlineData("<Node style='odd'/>", "no style 'odd'")]
    [InlineData("<Node width='$odd'/>", "no token '$odd'")]
    [InlineData("<Node size='wide'/>", "'wide' is not a number")]
    [InlineData("<Probe colour='red'/>", "'colour' is not an attribute of Probe")]
    [InlineData("<Probe target='@Nobody'/>", "no object 'Nobody'")]
    [InlineData("<StrictProbe/>", "Nothing fills StrictProbe.needed")]
    [InlineData("<Use template='Test'/>", "includes itself")]
    [InlineData("<Clip name='A' target='Nobody' x='0 1'/>", "no object 'Nobody'")]
    [InlineData("<Clip name='A'><Event call='Nothing'/></Clip>", "has a method Nothing")]
    public void AMistakeNamesItsFileAndLine(string element, string message)
    {
        Templates.Add($"<Template path='Test' view='Probe'>\n<Node/>\n{element}\n</Template>", "test.xml");
        string error = Assert.Single(Templates.CheckAll());
        Assert.StartsWith("test.xml(3): ", error);
        Assert.Contains(message, error);
    }

    /// <summary>
    /// Three turns run over a, b and c. For {i*2+1:0.0} they give 1.0, 3.0 and 5.0. In {a{n}} only
    /// the inner braces are filled, and braces with an unusable format, nothing inside or no
    /// closing brace stay as text.
    /// </summary>
    [Theory]
    [InlineData("{n}", "1|2|3")]
    [InlineData("{i*2+1:0.0} {n:#}", "1.0 1|3.0 2|5.0 3")]
    [InlineData("{0} of {n}", "{0} of 1|{0} of 2|{0} of 3")]
    [InlineData("{a{n}} {n:x} {n:} {} {n", "{a1} {n:x} {n:} {} {n|{a2} {n:x} {n:} {} {n|{a3} {n:x} {n:} {} {n")]
    [InlineData("$$ $word {it}", "$ Wd a|$ Wd b|$ Wd c")]
    public void BracesAreFilledInEachTurnAndOtherBracesStay(string text, string expected)
    {
        Templates.Add("<Library><Tokens word='Wd'/><Component name='Line' text=''><Label text='{text}'/></Component></Library>");
        // The text passes through the component's parameter into its Label, so it must come out
        // right after two substitutions. The two lines after the repeat check that the same
        // component gives the same result again.
        SceneObject root = Build("", $"<Repeat each='a,b,c'><Line text='{text}'/></Repeat><Line text='$word'/><Line text='$word'/>");
        string[] texts = [.. root.GetComponentsInChildren<Label>().Select(label => label.Text)];
        Assert.Equal($"{expected}|Wd|Wd", string.Join("|", texts));
    }

    private static string ChildNames(Transform parent) => string.Join(" ", parent.Children.Select(child => child.Name));

    private sealed class StrictProbe : Probe
    {
        /// <summary>
        /// Building fails when nothing fills this field, which the variant and mistake tests rely
        /// on.
        /// </summary>
        [Bound] internal RectTransform needed = null!;
    }

    /// <summary>
    /// The label is always inactive; the rows vary whether its view or an ancestor is too, whether
    /// the colour comes from a style, and whether one element fills two fields.
    /// </summary>
    [Theory]
    [InlineData("<Node view='ColourReader'><Label field='label' color='#F5C15C' active='false'/></Node>")]
    [InlineData("<Node view='ColourReader' active='false'><Label field='label' color='#F5C15C' active='false'/></Node>")]
    [InlineData("<Node active='false'><Node view='ColourReader'><Node><Label field='label' style='gold' active='false'/></Node></Node></Node>")]
    [InlineData("<Node view='ColourReader'><Label field='shown label' style='gold' sample='7:59' active='false'/></Node>")]
    public void AHiddenLabelHoldsItsTemplateColourWhenItsViewIsCreated(string body)
    {
        Templates.Add("<Library><Style name='gold' color='#F5C15C'/></Library>");
        SceneObject root = Build("", body);
        // Activating everything lets creation steps held back by an inactive object run before the
        // colour is read. ToArray fixes the list before any object changes.
        foreach (SceneObject hidden in root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject).ToArray())
        {
            hidden.SetActive(true);
        }

        ColourReader reader = root.GetComponentInChildren<ColourReader>(includeInactive: true)!;
        Assert.Equal(Color.Parse("#F5C15C"), reader.ColourWhenCreated);
    }

    private sealed class FillCounter : Behaviour
    {
        private int count;

        public static int Fills { get; set; }

        [Bound]
        internal int Count
        {
            get => count;
            set
            {
                count = value;
                // Counts assignments across all instances, which is how the test sees when filling
                // happens.
                Fills++;
            }
        }
    }

    private sealed class ColourReader : Behaviour
    {
        [Bound] internal Label? label = null;
        /// <summary>
        /// Three of the four rows leave this unfilled, and the build accepts it.
        /// </summary>
        [Bound] internal SceneObject? shown = null;

        public Color? ColourWhenCreated { get; private set; }

        /// <summary>
        /// Takes the colour at the moment of creation, so a later change cannot hide a wrong one;
        /// an unbound label gives null and fails the assert.
        /// </summary>
        protected override void OnCreate() => ColourWhenCreated = label?.Color;
    }
}
