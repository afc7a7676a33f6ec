story 101021
bg foyer_night fade=1
play_bgm bgm003
show_title "The Prompt Book // 進行台本"
Isolde left serious: You are four minutes late. Were you eaten? // 四分の遅刻ね。食べられでもしたの？
Mei right normal: Only the cuff, Isolde. // 袖口だけのようです、イゾルデさん。
Isolde left normal: Then it is lateness. Isolde Vane. I direct. This is Mei, who remembers. // ならただの遅刻ね。演出のイゾルデ・ヴェインよ。こちらはメイ、台本係。
Mei right normal: I sing, as well. Three things you should know. One: your room is over the stage. Two: the third stair bites. // わたしは歌い手も兼ねております。お伝えしておくことが三点あります。一、お部屋は舞台の上です。二、階段の三段目は噛みつきます。
Mei right serious: Three: this. // 三、これです。
> She puts a book into your arms. It is as thick as a loaf, and the margins are full of other people's pencil. // メイがあなたの腕に本を一冊のせた。パン一斤ほどの厚さで、余白はいろいろな人の鉛筆書きで埋まっている。
Mei right normal: The prompt book. Every cue of every play. Nineteen stage managers have written in it. // 進行台本です。どの演目のきっかけも、ひとつ残らずここに。十九人の舞台監督が書き込んできました。
> The oldest notes are in green ink. "Cue 1: count the house. Count it again. The second number is the true one." // 一番古い書き込みは緑のインクだ。「きっかけ一、客を数える。もう一度数える。二度目の数が正しい」

choose
    * Who wrote in green? // 緑のインクは誰の字？
        set asked_green
        Isolde left thinking: Somebody before my time. // 私が来る前の人よ。
        Mei right thinking: Ambrose leaves the room when we ask. We have asked in six different rooms. // 尋ねると、アンブローズさんは部屋を出ていきます。六つの部屋で試しました。
    * Take out a pencil. // 鉛筆を取り出す。
        bond mei 20
        Mei right surprised: You brought your own. And it is sharp. // ご自分のをお持ちなんですね。しかも削ってあります。
        Mei right smile: I am adding you to the list of people I like. It is a short list. It has a ribbon. // 好きな人のリストに追加します。短いリストです。リボンがついています。

Isolde left serious: Listen closely. Twelve of us can play anything. What we cannot do is see ourselves. // よく聞きなさい。私たち十二人は何でも演じられる。できないのは、自分たちを見ること。
Isolde left normal: You stand in the wings and keep the time. When you give the beat, we move. // あなたは袖に立って拍を刻む。その合図で、私たちは動くの。
Mei right normal: On the beat, the wisps are charmed and go home. Off the beat, they come up on stage. // 拍に合えば、鬼火は満足して帰ります。外れると、舞台に上がってきます。
Mei right worried: Last week one got into Barnaby. He forgot how to make pastry for two days. // 先週はバーナビーさんに一匹入りました。二日間、パイ生地の作り方を忘れていました。
Isolde left sad: It was a very bleak time. // とても暗い日々だったわ。

chara_off
bg wings_night fade=1
play_bgm bgm002
> A bell rings somewhere below. Feet thunder on the stairs; somebody yelps at the third. // 階下でベルが鳴る。階段を足音が駆け下り、三段目で誰かが悲鳴を上げた。
> Through a gap in the curtain you count the house. Forty townsfolk. You count again. Two hundred and six. // 幕の隙間から客を数える。町の人が四十人。もう一度数える。二百六。
chara_off
Rowan right worried: What's my first line? No, don't tell me. Tell me. // 最初の台詞なんだっけ？ いや、言わないで。やっぱり言って。
Isolde left bold: It is "Good evening", Rowan. It has been for six years. // 「こんばんは」よ、ローワン。六年前からずっと。
Isolde left smile: Well, {name}. The house is in, and it is not all breathing. On your word. // さあ、{name}。客は入ったわ。息をしていないのも含めて。合図をちょうだい。
> You open the book at the first page, and raise your hand. // あなたは台本の一ページ目を開き、手を上げた。
