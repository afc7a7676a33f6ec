story 101102
bg stage_night fade=1
play_bgm bgm005
show_title "The Notice // 劇評"
> The last chord hangs in the rafters. One page of the play is left. // 最後の和音が梁のあたりに漂っている。残りはあと一ページ。

if wrote_ending
    Rowan left tender: "And they all went upstairs, and there was enough for everyone. The end." // 「そしてみんな二階へ上がり、ごはんは全員に行きわたりました。おわり」
    Wren right worried: Is everybody still here? Count them. Please count them. // みんな、まだいる？ 数えて。お願い、数えて。
    > Twelve. You count again. Twelve. You put the pencil away. // 十二人。もう一度数える。十二人。あなたは鉛筆をしまった。
else
    Rowan left tender: "And as for what became of them: come back tomorrow. To be continued." // 「みんながどうなったかは、また明日のお楽しみ。つづく」
    Wren right shy: It's coming true already. I can feel Sunday. // もう本当になりかけてる。日曜日の気配がする。
    > It is the first time that the curtain has fallen on nobody's head. // 幕が誰の頭にも落ちなかったのは、これが初めてだった。

> The Critic does not move. Then a piece of it breaks off, and bobs up and down. // 批評家は動かない。やがてその一部がちぎれ、ぴょこぴょこと上下しはじめた。
> Another disagrees with it. A third liked the dancing. In a moment there are two hundred opinions again. // 別の一片が異を唱える。三つ目は踊りが気に入ったらしい。たちまち意見は二百に戻った。
play_bgm bgm010
Rowan left happy: They're arguing! That's the best notice we've ever had! // 言い争ってる！ 今まででいちばんの劇評だよ！
> They stream out under the doors, towards the moor. Where they sat, the seats are covered with small bright things. // 鬼火は扉の下から荒野へ流れ出ていった。あとの客席には、小さく光るものが散らばっている。
Wren right surprised: They've left a tip. That's somebody's wedding day... and that's long division... // おひねりだ。これは誰かの結婚式の日で……こっちは割り算のやり方……
> You pick one up, and it melts. Number fourteen. The house with the pear tree was number fourteen. // ひとつ拾うと、手の中で溶けた。十四番地。梨の木のあるあの家は、十四番地だった。
chara_off
Isolde right normal: You were a quaver early in the storm. // 嵐の場で八分音符ひとつ早かったわ。
Isolde right tender: It was better your way. I shall not say that again for some years. // あのほうがよかった。次に褒めるのは数年後よ。
Ambrose left smile: Ambrose Thorne. I own the debts. Fifty years, my dear {name}, and never a dark night. // アンブローズ・ソーン。ここの借金の持ち主だ。五十年だよ、{name}。灯を絶やした夜は一度もない。
Ambrose left normal: You will be staying, I trust? // 残ってくれるのだろうね？

choose
    * I've already unpacked. // もう荷ほどきは済みました。
        bond ambrose 20
        Ambrose left happy: Splendid! The wages are a disgrace. // 結構！ 給金はひどいものだがね。
    * Ask me after tomorrow's show. // 明日の公演のあとで聞いてください。
        Ambrose left smug: That is what I said, in my first week. Be warned. // 私も最初の週にそう言ったとも。用心したまえ。

play_bgm bgm014
> He is not looking at you. One wisp has stayed behind, at the end of row G. It is faintly green. // アンブローズはあなたを見ていなかった。G列の端に、鬼火が一匹だけ残っている。かすかに緑色だ。
> It hovers beside the seventh seat as though it dared not sit. Then it, too, is gone. // 七番の席のそばで、座るのをためらうように揺れ、やがてそれも消えた。
Ambrose left sad: Put out the lamps, would you? All but one. // 灯を落としてくれるかね。ひとつだけ残して。
