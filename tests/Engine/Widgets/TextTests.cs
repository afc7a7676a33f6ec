namespace Hexmoor.Engine.Tests.Widgets;

public sealed class TextTests
{
    [Theory]
    [InlineData("one two", "one tw", "one |two")]
    [InlineData("a one\u00A0two", "a one two", "a one\u00A0two")]
    [InlineData("a one\u00A0two", "a one tw", "a |one\u00A0two")]
    [InlineData("<i>a</i>\n<color=red>b</color>\n", "wide enough", "<i>a</i>\n|<color=red>b</color>\n|")]
    [InlineData("ああああ", "あああ", "ああ|ああ")]
    [InlineData("あああ。あ", "あああ", "あ|ああ。|あ")]
    [InlineData("ああ「あ」", "あああ", "ああ|「あ」")]
    [InlineData("です。「公演」へ向かい", "です。「公演」", "です。|「公演」へ|向かい")]
    [InlineData("nnnnn", "nn", "nn|nn|n")]
    [InlineData("one two a", "one two", "one two |a")]
    [InlineData("これはHexmoorの", "これはHexmoor", "これは|Hexmoorの")]
    [InlineData("Hexmoor。", "Hexmoor", "Hexmoo|r。")]
    public void LinesStartWhereTheRulesAllow(string text, string asWideAs, string expected)
    {
        var width = new TextLayout(asWideAs, new TextSettings()).Size.X + 1;
        var lines = new TextLayout(text, new TextSettings { Box = new Vector2(width, 1000) }).Lines;
        Assert.Equal(expected, lines.Skip(1).Reverse().Aggregate(text, (cut, line) => cut.Insert(line.StartIndex, "|")));
    }

    /// <summary>Japanese glyphs are one em wide, so a box of so many ems holds that many of them.</summary>
    [Theory]
    [InlineData("会えてよかった。", 7.6, "会えてよかった。", 7.6)]
    [InlineData("会えてよかった。君が", 7.6, "会えてよかった。|君が", 7.5)]
    [InlineData("しゃんとする。", 6.4, "しゃんと|する。", 4)]
    [InlineData("しゃんとする。", 6.6, "しゃんとする。", 6.5)]
    [InlineData("あああ」。あ", 4.4, "あ|ああ」。|あ", 3.5)]
    [InlineData("あああ」。あ", 4.6, "ああ|あ」。あ", 4)]
    [InlineData("ああ「あ」ああ", 3.4, "ああ|「あ」|ああ", 3)]
    [InlineData("ああ「あ」ああ", 4.6, "ああ「あ」|ああ", 4.5)]
    [InlineData("これはHexmoorの劇場です", 6, "これは|Hexmoorの|劇場です", 5)]
    [InlineData("これはHexmoorの劇場です", 4, "これは|Hexmoo|rの|劇場です", 4)]
    [InlineData("「フェン」", 2.5, "「フ|ェン」", 2.5)]
    [InlineData("ょぁょぁ", 1.5, "ょ|ぁ|ょ|ぁ", 1)]
    public void JapaneseKeepsClosingMarksOffLineStarts(string text, float ems, string expected, float widestInEms)
    {
        var layout = new TextLayout(text, new TextSettings { Box = new Vector2(ems * 24, 1000) });
        Assert.Equal(expected, layout.Lines.Skip(1).Reverse().Aggregate(text, (cut, line) => cut.Insert(line.StartIndex, "|")));
        Assert.InRange(layout.Size.X, widestInEms * 24 - 4, ems * 24 + 0.1f);
    }

    /// <summary>Japanese glyphs are one em wide, so a box of so many ems holds that many of them.</summary>
    [Theory]
    [InlineData("もう一公演いきましょう！", 11.4, "もう一公演|いきましょう！")]
    [InlineData("声、物語が手に入る", 8.4, "声、物語が|手に入る")]
    [InlineData("舞台監督。画面", 6.4, "舞台監督。|画面")]
    [InlineData("ああああ」", 4.4, "ああ|ああ」")]
    [InlineData("ああああ」」」", 4.4, "ああ|あ|あ」」」")]
    [InlineData("あいうえおかきくけこ", 3.4, "あい|うえ|おかき|くけこ")]
    [InlineData("あああ\nいいいい\nう", 3.4, "あああ\n|いい|いい\n|う")]
    [InlineData("ああ「い", 3.4, "ああ|「い")]
    [InlineData("あ「いい」", 2.4, "あ|「い|い」")]
    [InlineData("ああああ", 1.4, "あ|あ|あ|あ")]
    [InlineData("でもロビンさん、誰かがあれで手を温めているんです。とても小さな誰かが。", 33.6, "でもロビンさん、誰かがあれで手を温めているんです。|とても小さな誰かが。")]
    [InlineData("専用のランプを買ってあげる。", 12.4, "専用のランプを|買ってあげる。")]
    [InlineData("書き込み台本が1レベル分そろっています。「強化する」をタップしましょう。", 9.5, "書き込み台本が|1レベル分|そろっています。|「強化する」を|タップしましょう。")]
    [InlineData("Fifty years, and they still bring me port. I am a lucky old ghost.", 26, "Fifty years, and they still bring me port. I am a lucky |old ghost.")]
    [InlineData("会えてよかった。きみがいると劇場がしゃんとする。", 21.4, "会えてよかった。きみがいると劇場が|しゃんとする。")]
    [InlineData("揺らすには、役者のそばを押したまま、左右に素早く振ります（Sキーでも可）。", 14.6, "揺らすには、役者のそばを|押したまま、左右に素早く|振ります（Sキーでも可）。")]
    [InlineData("揺らすには、役者のそばを押したまま、左右に素早く振ります（Sキーでも可）。", 19.6, "揺らすには、役者のそばを押したまま、|左右に素早く振ります（Sキーでも可）。")]
    [InlineData("タップ、なでる、差し入れのドラッグ、どれでも応えられます。", 14.6, "タップ、なでる、差し入れの|ドラッグ、どれでも|応えられます。")]
    public void AParagraphEndsWithMoreThanOneCharacter(string text, float ems, string expected) => AssertLines(text, ems, expected);

    /// <summary>A katakana word too wide for its line is cut where the rules allow.</summary>
    [Theory]
    [InlineData("初日のオーディション", 7.4, "初日の|オーディション")]
    [InlineData("アンコール・セレクション", 7.4, "アンコール・|セレクション")]
    [InlineData("オーディション", 4.4, "オーディ|ション")]
    [InlineData("金のオーディションチケット", 8.4, "金の|オーディション|チケット")]
    [InlineData("オーディションチケット", 9.4, "オーディション|チケット")]
    [InlineData("ランタン", 2.4, "ラン|タン")]
    public void AKatakanaWordStaysWhole(string text, float ems, string expected) => AssertLines(text, ems, expected);

    /// <summary>A number too wide for its line is cut where it must be.</summary>
    [Theory]
    [InlineData("残り100円です", 4.4, "残り|100円|です")]
    [InlineData("残り１００円です", 4.4, "残り|１００円|です")]
    [InlineData("あと１，０００円", 6.4, "あと|１，０００円")]
    [InlineData("あと１，０００円", 4.4, "あと|１，００|０円")]
    [InlineData("価格は￥１００", 4.4, "価格は|￥１００")]
    [InlineData("１２３４５６７８", 4.4, "１２３４|５６７８")]
    [InlineData("所持 300 枚", 4.4, "所持 |300 枚")]
    [InlineData("あと 300 gems", 5.4, "あと 300 |gems")]
    public void ANumberStaysWithItsSignAndUnit(string text, float ems, string expected) => AssertLines(text, ems, expected);

    /// <summary>A line ends before a Japanese word rather than inside it, where it keeps enough of its room.</summary>
    [Theory]
    [InlineData("はっきりと見える", 7.4, "はっきりと|見える")]
    [InlineData("旗を高く掲げ", 5.4, "旗を|高く掲げ")]
    [InlineData("もっと上げる", 5.4, "もっと|上げる")]
    [InlineData("呪文の間違いと時間切れで、ハートがすべてなくなりました。", 25.4, "呪文の間違いと時間切れで、|ハートがすべてなくなりました。")]
    [InlineData("ちがう、じゃない", 7.4, "ちがう、|じゃない")]
    [InlineData("あの人は、まだ", 6.4, "あの人は、|まだ")]
    [InlineData("あ見える", 3.4, "あ|見える")]
    [InlineData("10回引くとSR以上が1枚確定。", 10.4, "10回引くとSR以上が|1枚確定。")]
    [InlineData("一座総出の配役です。10回引くとSR以上が1枚確定。", 17.4, "一座総出の配役です。|10回引くとSR以上が1枚確定。")]
    public void AJapaneseWordMovesWholeWhereTheLineHasRoom(string text, float ems, string expected) => AssertLines(text, ems, expected);

    /// <summary>
    /// The kana that join the kanji of a compound or end a verb keep the word whole (盛り上げる, 受け取る, もう一公演); where a phrase
    /// must part, its words part (タップして|ください, 一度|トーク).
    /// </summary>
    [Theory]
    [InlineData("ひとりひとりのスキルが、公演を盛り上げます。", 7, "ひとりひとりの|スキルが、|公演を|盛り上げます。")]
    [InlineData("前にポイント報酬から受け取ろう。", 12, "前にポイント報酬から|受け取ろう。")]
    [InlineData("報酬を順に受け取れる。", 10, "報酬を順に|受け取れる。")]
    [InlineData("順に受け取れる。大会が", 7, "順に|受け取れる。|大会が")]
    [InlineData("評判が広まりました。もう一公演いきましょう！", 14, "評判が広まりました。|もう一公演いきましょう！")]
    [InlineData("戻ってスキルを上げましょう。ここをタップしてください。", 7, "戻ってスキルを|上げましょう。|ここを|タップして|ください。")]
    [InlineData("もう一度トークを開いて", 7, "もう一度|トークを開いて")]
    [InlineData("新しい曲を聴く", 4, "新しい|曲を聴く")]
    [InlineData("思い出が見た目に", 5.4, "思い出が|見た目に")]
    public void AJapaneseCompoundOrVerbStaysWhole(string text, float ems, string expected) => AssertLines(text, ems, expected);

    /// <summary>A line ends at a Japanese comma or full stop rather than at a later phrase when the rest of the paragraph then fits on one line.</summary>
    [Theory]
    [InlineData("新しいスカウトが始まったら、また来てください。", 17, "新しいスカウトが始まったら、|また来てください。")]
    [InlineData("もう一度トークを開いて、右下の電話ボタンを押しましょう。", 16, "もう一度トークを開いて、|右下の電話ボタンを押しましょう。")]
    [InlineData("もう一度トークを開いて、右下の電話ボタンを押しましょう。", 15, "もう一度トークを開いて、右下の|電話ボタンを押しましょう。")]
    [InlineData("はい、わかりました。", 9, "はい、|わかりました。")]
    [InlineData("場所に立ち、新しい額が開くと先へ進みます。", 9.4, "場所に立ち、|新しい額が開くと|先へ進みます。")]
    public void AJapaneseLineEndsAtACommaWhereTheRestFits(string text, float ems, string expected) => AssertLines(text, ems, expected);

    /// <summary>
    /// Sentences that the guide says, marked where a line may end ("|", a phrase ends there) and where it may not ("/", inside a word
    /// or a name in brackets). A box that ends just past a "|" ends the first line there; in no box that holds the longest phrase does a
    /// line start at a "/".
    /// </summary>
    [Theory]
    [InlineData("スキルレベルが|足りないと|開けない|マスも|あります。|スキルを|上げて|先へ|進み/ましょう。")]
    [InlineData("まずは|「最初/の/一/週間」から|始め/ましょう。")]
    [InlineData("達成すると|報酬が|もらえ/ます。")]
    [InlineData("これが|カードの|成長ツリー。|マスを|開ける|たびに|強くなったり、|報酬が|もらえたりします。")]
    [InlineData("書き込み台本が|1レベル分|そろっています。|「強化/する」を|タップ/しましょう。")]
    [InlineData("役者が|3人|そろっていません。|このままで|よろしいですか？")]
    [InlineData("メモリーを|長押し/すると、|詳細を|確認/できます。")]
    [InlineData("これは|一座から|贈られた、|ローワンの|「初日/の/夜」。|練習に|使ってください。")]
    [InlineData("イゾルデが|楽屋で|待ってい/ます。|ピンを|タップして、|ドアを|ノック/しましょう。")]
    [InlineData("喜んでもらえました。|贈り物は|ずっと|覚え/ていて/もらえます。")]
    [InlineData("評判が|広/まりました。|もう|一公演|いきま/しょう！")]
    [InlineData("一座に|な/じんだら、|役者が|この/画面で|出迎え/てくれます。")]
    [InlineData("舞台は|もう|安心ですね。|あとは|ホームで|少しだけ|ご/案内します。")]
    [InlineData("ゲージが|満ちると|絆レベルが|上が/ります。")]
    [InlineData("書庫の|アイコンを|長押しして、|ドックへ|動か/しましょう。")]
    [InlineData("ひとりひとりの|スキルが、|公演を|盛り/上げます。")]
    [InlineData("ここでは|役者も|舞台を|降りて、|あなたと|ふたりきりです。")]
    [InlineData("カードを|横に|スワイプしても|切り/替わります。")]
    [InlineData("トークを|開いて|最後まで|読んだら、|この/一覧に|戻りましょう。")]
    [InlineData("引くには|ジェムか、|チケットを|使います。")]
    [InlineData("よく|使う|アプリは|ドックに|並んでいます。")]
    [InlineData("この/公演に|最適な|チームを|選んでおきました。")]
    [InlineData("ランタンは|最後に|遊んだ|場所に|立ち、|新しい/額が|開くと|先へ|進みます。")]
    [InlineData("大会の|開催中は、|ボーナスカードが|出や/すくなっています。")]
    [InlineData("下に|自分の/欄と|スタンプの|ボタンが|出ます。")]
    [InlineData("新しい|カードに/なる|かけら。")]
    [InlineData("もう|一個！|これは|しゅわ/しゅわ/するよ！")]
    [InlineData("星が|きら/きら/と|光って、|胸が|どき/どき/しました。")]
    [InlineData("三点|あります。|一、/お部屋は|舞台の上です。|二、/階段の|三段目は|噛みつきます。")]
    [InlineData("エフェクトは、|出した|瞬間の|場面に|残ります。|次は|コメントを|送りましょう。")]
    public void AJapaneseLineEndsBetweenPhrasesOfTheGuide(string marked)
    {
        var text = marked.Replace("|", "").Replace("/", "");
        var (ends, inside) = (new List<int>(), new List<int>());
        for (var (i, plain) = (0, 0); i < marked.Length; i++)
        {
            _ = marked[i] switch { '|' => Add(ends), '/' => Add(inside), _ => plain++ };
            int Add(List<int> marks)
            {
                marks.Add(plain);
                return plain;
            }
        }

        foreach (var end in ends.Where(end => end >= 3 && text.Length - end >= 3))
        {
            var first = new TextLayout(text, new TextSettings { Box = new Vector2((end + 0.4f) * 24, 1000) }).Lines[1].StartIndex;
            // Or at a comma or full stop before it, where the rest of the paragraph then fits on one line.
            Assert.True(first == end || (ends.Contains(first) && first < end && "、。！？".Contains(text[first - 1])),
                $"{text}: a box of {end} ends the first line at {first}");
        }

        var longest = ends.Prepend(0).Append(text.Length).Zip(ends.Append(text.Length), (from, to) => to - from).Max();
        for (var ems = longest + 0.4f; ems < text.Length; ems++)
        {
            var layout = new TextLayout(text, new TextSettings { Box = new Vector2(ems * 24, 1000) });
            Assert.DoesNotContain(layout.Lines.Skip(1), line => inside.Contains(line.StartIndex));
            Assert.False(layout.BreaksAWord, $"{text} breaks a word in {ems} ems");
        }
    }

    /// <summary>
    /// Where the Unicode library cannot be loaded, Japanese breaks by the engine's own rules: no phrases come from it, and one line
    /// in the log says so however many texts ask.
    /// </summary>
    [Fact]
    public void WithoutTheUnicodeLibraryOneLineSaysSoAndNoPhrasesComeFromIt()
    {
        var type = typeof(TextLayout).Assembly.GetType("Hexmoor.Engine.JapanesePhrases")!;
        var missing = Activator.CreateInstance(type, (Func<Icu.BreakIterator>)(() => throw new FileLoadException("Can't load ICU library")))!;
        var startsOf = type.GetMethod("StartsOf")!;
        var said = new List<string>();
        void Listen(LogEntry entry)
        {
            if (entry.Message.Contains("Unicode library"))
            {
                lock (said)
                {
                    said.Add(entry.Message);
                }
            }
        }

        Log.Written += Listen;
        try
        {
            Assert.Null(startsOf.Invoke(missing, ["先へ進みましょう。"]));
            Assert.Null(startsOf.Invoke(missing, ["報酬がもらえます。"]));
        }
        finally
        {
            Log.Written -= Listen;
        }

        Assert.Single(said);
        Assert.NotNull(startsOf.Invoke(type.GetProperty("Shared")!.GetValue(null), ["先へ進みましょう。"]));
    }

    [Fact]
    public void AClosingMarkAtHalfWidthFitsALineThatIsLaidOutAlreadyBroken()
    {
        var settings = new TextSettings { Box = new Vector2(6.6f * 24, 1000), Wrap = false, Overflow = TextOverflow.Ellipsis };
        Assert.Equal(10, new TextLayout("しゃんとする。\n劇場", settings).VisibleCharacterCount);
        Assert.Equal(24, new TextLayout("しゃんとする。", settings with { BestFit = true }).FontSize);
        Assert.InRange(new TextLayout("しゃんとするの", settings).VisibleCharacterCount, 1, 6);
    }

    [Fact]
    public void OnlyLettersAndPlaceholdersHaveGlyphs()
    {
        var glyphs = new TextLayout("a <b>c</b>\u2001<size=40><x></size>", new TextSettings()).Glyphs.ToArray();
        Assert.Equal([0, 5, 10, 20, 21, 22], glyphs.Select(glyph => glyph.Index));
        Assert.Equal((true, 24f, 40f), (glyphs[2].IsPlaceholder, glyphs[2].Width, glyphs[3].FontSize));
    }

    [Fact]
    public void BestFitShrinksAndAnEllipsisCuts()
    {
        const string Text = "The lamps are lit, and the moor is already listening.";
        var settings = new TextSettings { Box = new Vector2(240, 50) };
        var fitted = new TextLayout(Text, settings with { BestFit = true });
        Assert.True(fitted is { FontSize: < 24, Size: { X: <= 240, Y: <= 50 } });

        var cut = new TextLayout(Text, settings with { Overflow = TextOverflow.Ellipsis });
        Assert.True(cut is { VisibleLineCount: 1, Lines.Count: > 1, VisibleCharacterCount: > 5 and < 30 });
        Assert.InRange(cut.Glyphs[^1].Position.X + cut.Glyphs[^1].Width, 100, 240);
    }

    /// <summary>Counts stacked in a column line up digit under digit: every figure of the body face moves the pen as far.</summary>
    [Fact]
    public void EveryFigureIsAsWideAsEveryOther()
    {
        var advances = new TextLayout("0123456789", new TextSettings { Wrap = false }).Glyphs.ToArray().Select(glyph => glyph.Width).ToArray();
        Assert.Equal(10, advances.Length);
        Assert.All(advances, advance => Assert.Equal(advances[0], advance, 0.1f));
    }

    /// <summary>
    /// A mark that Japanese sets in a square of its own takes one in a Japanese line, and keeps the Latin face's width in an English one;
    /// the full-width marks are square in both, and the marks that Japanese sets as narrow as Latin does keep their width in both.
    /// </summary>
    [Theory]
    [InlineData("…‥×※", false)]
    [InlineData("ー〜～・！？「」（）０", true)]
    [InlineData("“”!?()", false)]
    public void AMarkTakesASquareInAJapaneseLineWhereJapaneseSetsItSo(string marks, bool squareInEnglish)
    {
        foreach (var mark in marks)
        {
            var (inJapanese, inEnglish) = (WidthInEms($"待って{mark}", 3), WidthInEms($"Wait{mark}", 4));
            if (marks.StartsWith('“'))
            {
                Assert.Equal(inEnglish, inJapanese, 0.01f);
                continue;
            }

            Assert.Equal(1, inJapanese, 0.01f);
            Assert.Equal(squareInEnglish, inEnglish > 0.99f);
        }
    }

    /// <summary>The ellipsis that ends a cut text is set in the text's own language.</summary>
    [Theory]
    [InlineData("幕が上がるまで、あと五分。客席は満員、霧も出てきました。", true)]
    [InlineData("The lamps are lit, and the moor is already listening.", false)]
    public void TheEllipsisThatCutsATextIsSetAsItsText(string text, bool square)
    {
        var cut = new TextLayout(text, new TextSettings { Box = new Vector2(240, 30), Wrap = false, Overflow = TextOverflow.Ellipsis });
        Assert.Equal(square, cut.Glyphs[^1].Width / 24 > 0.99f);
    }

    private static float WidthInEms(string text, int index) => new TextLayout(text, new TextSettings { Wrap = false }).Glyphs[index].Width / 24;

    /// <summary>Checks where the lines of a text start in a box so many ems wide, and that none of them is wider than the box.</summary>
    private static void AssertLines(string text, float ems, string expected)
    {
        var layout = new TextLayout(text, new TextSettings { Box = new Vector2(ems * 24, 1000) });
        Assert.Equal(expected, layout.Lines.Skip(1).Reverse().Aggregate(text, (cut, line) => cut.Insert(line.StartIndex, "|")));
        Assert.All(layout.Lines, line => Assert.True(line.Width <= ems * 24 + 0.1f));
    }
}
