story 102081
bg theatre_night fade=1
play_bgm bgm006_01
show_title "The Tenth of November // 十一月十日"
> The playbill says: "Tonight, postponed from an earlier date." The whole town has come, and so has the whole moor. // ビラには「延期公演、本日上演」。町じゅうが、荒野までもが来た。
> People who have not spoken for years are sharing armrests. Row G is full, but for one seat. // 何年も口をきいていない者同士が、肘掛けを分け合っている。G列は、一席を残して満席だ。

chara_off
bg wings_night fade=1
Isolde left serious: Five minutes, and my Shepherd Prince is not in the wings. // 五分前よ。羊飼いの王子が袖にいないわ。
Odile right worried: His door is locked. It is the same door, I am told. // 楽屋に鍵がかかっていますの。あの時と同じ扉だとか。
Odile right sad: I cannot think of a single pun. // 駄洒落のひとつも出ませんわ。
Isolde left angry: Barnaby can have it off its hinges in a moment. // バーナビーなら一瞬で蝶番ごと外せるわ。
Isolde left thinking: No. He has to open it. {name}, go and give the call. // いいえ。自分で開けなければだめ。{name}、呼びに行きなさい。
chara_off
play_bgm bgm014
> The passage is so cold that the doorknob burns. Fog is coming out from under the door, not going in. // 廊下は冷えきり、ドアノブが焼けるように痛い。霧は扉の下から入るのではなく、出てきている。
> You knock, as you would at any other door, and call the five. // ほかの扉と同じようにノックして、五分前を告げる。
> For a long while there is only the sound of somebody not answering. // 長いあいだ、誰かが返事をしないでいる音だけがしていた。
Ambrose center worried: Go away. I have been saying the first line for fifty years, and it has worn through. // 行ってくれ。最初の台詞を五十年唱え続けて、擦り切れてしまった。
Ambrose center sad: If I am bad, she gave up everything for a bad actor. // 私が下手だったら、彼女は下手な役者のためにすべてを捨てたことになる。
Ambrose center crying: And if I am good, it will be over, and she will go. // うまくやれば、終わってしまう。彼女は行ってしまう。

choose
    * She did it for the town, not for your acting. // 彼女が守ったのは町です。あなたの芝居じゃない。
        Ambrose center surprised: What a perfectly brutal thing to say. // なんと容赦のないことを言うのかね。
        Ambrose center smile: It is exactly what she would have said. How very restful, not to be the point. // 彼女もまったく同じことを言っただろう。主役でないというのは、実に気が楽だ。
    * Tell her story to the table. Then there are thirteen copies. // 彼女のことを食卓で話してください。写しが十三部できます。
        set told_table
        Ambrose center thinking: She hummed when she counted. She could not abide marzipan. // 数えるとき鼻歌を歌った。マジパンが大嫌いだった。
        Ambrose center tender: There is a great deal more. It will take a number of pies. // まだまだある。パイが何枚も要るぞ。

> The key turns. He is in his old wine velvet, a cardboard crown in his hands, and he is shaking. // 鍵が回った。いつものワイン色のビロードを着て、ボール紙の王冠を手に、アンブローズは震えていた。
play_bgm bgm006_02
> The fog goes past you, down the passage and on to the stage. There it stands up: fifty years of dread, in a cardboard crown. // 霧はあなたの脇を抜け、廊下から舞台へ流れ込み、立ち上がった。ボール紙の王冠をかぶった、五十年分の恐れだ。
Ambrose center serious: Ah. I wondered where I had been keeping that. // ああ。どこにしまったかと思っていたよ。
Ambrose center bold: It has my part, stage manager. Let us go and take it back. // あれは私の役だ、舞台監督。取り返しに行こうではないか。
> At the prompt desk, the green wisp is waiting. You move the book a little, so that you both can see. // プロンプター席では緑の鬼火が待っていた。二人で見られるように、あなたは台本を少しずらした。
