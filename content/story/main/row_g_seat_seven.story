story 102011
bg foyer_day fade=1
play_bgm bgm012
show_title "Row G, Seat Seven // G列七番"
Mei right normal: A discrepancy. The house has two hundred and forty seats. Caspian sells two hundred and thirty-nine. // 不一致があります。客席は二百四十。キャスピアンさんが売るのは二百三十九。
Caspian left smug: On a good night I sell three hundred. But never G7. // 調子のいい晩は三百売るよ。でもG7だけは売らない。
Caspian left normal: Ambrose buys it himself, every morning, out of his own pocket. Then he doesn't sit in it. // アンブローズが毎朝、自腹で買うのさ。そして座らない。
Mei right thinking: For fifty years. That is eighteen thousand, two hundred and sixty-two tickets. // 五十年間。切符にして一万八千二百六十二枚です。
Mei right serious: But there are only eighteen thousand, two hundred and sixty-one performances in the book. // ですが台本に記録された公演は、一万八千二百六十一回。
Caspian left surprised: Oh, that's delicious. Somebody else's sums don't add up. // おや、これはたまらない。他人の計算が合わないなんて。

if asked_green
    Mei right normal: You asked about the green ink on your first night. I noticed. Look where it stops. // 初日に緑のインクのことを尋ねましたね。覚えています。途切れる場所を見てください。
else
    Mei right normal: Look at the oldest notes. The green ones. Look where they stop. // いちばん古い書き込みを見てください。緑の字です。途切れる場所を。

> You turn back through the prompt book to the first season. The green hand is quick and cheerful, up to the ninth of November. // 台本を最初の年までさかのぼる。緑の字は軽やかで楽しげだ。十一月九日までは。
> The next page has been cut out, very neatly, with a razor. // 次のページは、剃刀できれいに切り取られていた。
Mei right sad: After that it is Ambrose's writing for eleven years. He presses very hard. // そのあと十一年はアンブローズさんの字です。筆圧がとても強い。
Caspian left thinking: "Never a dark night." He says it so often. I should have known: it's how I say "trust me". // 「灯を絶やした夜は一度もない」。あれだけ繰り返すんだ、気づくべきだった。私の「信じて」と同じさ。
Caspian left smile: I could have the key to his desk by teatime. // お茶の時間までに、彼の机の鍵を手に入れられるよ。

choose
    * No. It's his to tell. // だめ。話すかどうかは本人が決めること。
        set waited
        Caspian left sad: Principles. And you seemed so promising. // 信条ときたか。見込みがあると思ったのに。
        Mei right smile: I agree with {name}. I shall merely stand near him, knowing things. // わたしは{name}に賛成です。事情を知った顔で、そばに立つだけにします。
    * Only to look. // 見るだけなら。
        bond caspian 20
        Caspian left wink: It's in your left pocket. I had faith in you. // もう君の左ポケットに入ってる。信じていたよ。
        > The desk holds nothing but tickets, in bundles, by year. You lock it again, feeling like a burglar in a church. // 机の中は、年ごとに束ねた切符だけだった。教会に入った泥棒の気分で、あなたは鍵をかけ直した。

chara_off
bg stage_night fade=1
play_bgm bgm014
> That night the green wisp is back. It waits by G7 all through the play. // その夜も緑の鬼火は来た。芝居のあいだずっと、G7のそばに浮かんでいた。
> Tonight's ticket lies on the cushion. Nobody has torn off the stub. // 座面には今夜の切符が置いてある。半券は切られていない。
> You lose your place for a moment, and the wisp bobs twice, sharply, until you find it. // 一瞬、台本の場所を見失う。見つけるまで、鬼火は二度、鋭く上下した。
Mei center serious: Watch it. It dips just before each of your cues. // 見てください。あなたが合図を出す直前に、毎回沈みます。
Mei center surprised: It isn't watching the show, {name}. It is calling it. // あれは観ているんじゃありません、{name}。きっかけを出しているんです。
