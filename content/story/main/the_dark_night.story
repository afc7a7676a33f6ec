story 102051
bg lodgings_night fade=1
play_bgm bgm016
show_title "The Dark Night // 暗い夜"
Zuleika right serene: I've made three cups. I made them yesterday, so they're cold, but you'll neither of you notice. // 三杯淹れておいたわ。昨日淹れたから冷めてるけど、二人とも気づかないでしょう。
> You lay the book on the table, open at the green ink. Ambrose takes out his monocle, and does not put it in. // 緑のインクのページを開いて、台本を卓に置く。アンブローズは片眼鏡を取り出したが、かけなかった。

if waited
    Ambrose left sad: You have known for a week, and never touched my desk. That was kindly done. // 一週間も知っていながら、私の机に触れなかったね。親切なことだ。
else
    Ambrose left sad: You put the bundles back in the wrong order, you know. I did not mind. It was a relief. // 切符の束、戻す順番が違っていたよ。構わんとも。むしろほっとした。

Ambrose left normal: Elowen Tarn. Our first stage manager. She could cue a sunrise. // エロウェン・ターン。初代の舞台監督だ。日の出にさえ、きっかけを出せる人だった。
Ambrose left sad: I was seventeen, and the leading man, and on the tenth of November I had a bad review. // 私は十七で、主役で、そして十一月十日、ひどい劇評をもらった。
Ambrose left angry: I locked myself in the dressing room. I said that I would not go on. There was no understudy. // 楽屋に鍵をかけて閉じこもった。出ないと言った。代役はいなかった。
Zuleika right sad: And the house stayed dark. // そして劇場は暗いままだった。
Ambrose left serious: They came down the high street like a tide. You could hear people calling their own children "you there". // やつらは潮のように大通りを下ってきた。親がわが子を「そこの子」と呼ぶ声が聞こえたよ。
Ambrose left sad: So she took a lamp, and walked out ahead of them, telling them a story. The only one she knew by heart. // だから彼女はランプを持ち、やつらの先に立って歩いた。物語を聞かせながら。ただひとつ諳んじていた話を。
Ambrose left crying: Her own. She gave it away a page at a time, all the way to the stones. It lasted until dawn. // 自分の一生だ。石のところまで、一ページずつ手放していった。夜明けまでもったよ。
> Nobody drinks the tea. // 誰もお茶に手をつけなかった。
Ambrose left sad: She had never once seen a play from the front. I had promised her G7, when things were quieter. // 彼女は一度も客席から芝居を観たことがなかった。落ち着いたらG7を、と約束していたんだ。
Ambrose left worried: And now she stands beside it every night, and will not sit. What is that, if not reproach? // なのに毎晩そばに立ったまま、座ろうとしない。あれが非難でなくて何だね？

choose
    * Read the note. She isn't cross. // 書き込みを読んで。怒っていないって。
        > He puts in the monocle, and reads it for much longer than it takes. // アンブローズは片眼鏡をかけ、必要よりずっと長い時間をかけて読んだ。
        Ambrose left crying: She always did give notes before sympathy. // 昔から、慰めより先にダメ出しをする人だった。
    * No stage manager sits during a show. // 本番中に座る舞台監督はいません。
        bond ambrose 20
        Ambrose left surprised: ...She is still on duty. // ……まだ持ち場にいるのか。
        Ambrose left crying: Fifty years. And nobody thought to tell her that she could go. // 五十年。上がっていいと、誰も言ってやらなかったのか。

Zuleika right tender: That night's play never went up, so it never came down. She's waiting to finish it. // あの晩の芝居は幕が上がらなかった。だから下りてもいない。あの人は終わらせるのを待ってるのよ。
> Ambrose reaches into his waistcoat, and unfolds one page, soft as cloth, cut along the edge with a razor. // アンブローズは胴着から一枚の紙を取り出して広げた。布のように柔らかく、端は剃刀で切られている。
Ambrose left bold: "The Shepherd Prince". I shall be a little old for it. // 『羊飼いの王子』だ。少々、年を取りすぎたがね。
Zuleika right smile: I let the costume out on Monday. // 衣装なら、月曜に幅を出しておいたわ。
