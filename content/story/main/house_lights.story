story 102082
bg stage_night fade=1
play_bgm bgm005
show_title "House Lights // 客電"
> The thing in the crown comes apart in the third act, and nobody notices. They are all looking at Ambrose. // 王冠の影は第三幕でほどけて消えた。誰も気づかなかった。みなアンブローズを見ていたからだ。
> He is not good. He is sixty-seven, and playing seventeen, and he means every word. // うまくはない。六十七歳が十七歳を演じているのだ。それでも、一言残らず本気だった。
> One scene is left. The green wisp hangs over the page, trembling. It has been giving cues for a very long time. // 残るは一場。緑の鬼火がページの上で震えている。あまりに長いあいだ、きっかけを出し続けてきたのだ。

choose
    * "I have the book, Elowen. Go and sit down." // 「台本は引き継ぎます、エロウェン。座ってください」
        > It looks at you, and at your pencil, and at the way you hold your place with one finger. It seems satisfied. // 鬼火はあなたを見て、鉛筆を見て、指で行を押さえるその手つきを見た。納得したようだった。
    * Hand her the ticket. // 切符を手渡す。
        bond ambrose 20
        > Row G, seat seven, the tenth of November. You tear off the stub, as is proper. // G列七番、十一月十日。あなたは作法どおり、半券をもぎった。

> It goes down the steps and along the row. People tuck in their knees. // 鬼火は段を下り、列のあいだを進んでいく。客たちが膝を引いた。
> The seat tips down by itself. // 座面が、ひとりでに下りた。
Ambrose center tender: "I have kept you waiting, my lady. The road was longer than it looked." // 「お待たせしました、姫。道は見た目より長かったのです」
Ambrose center crying: "But see: I have brought them all home." // 「けれどご覧なさい。一匹残らず連れて帰りました」
> Stand by, curtain. You wait one beat more than the book says. Go. // 幕、用意。台本より一拍だけ長く待つ。――ゴー。
> When the house lights come up, there is nothing in G7 but a programme, folded open at the cast. // 客電がともると、G7にはプログラムだけが残っていた。配役のページを開いたまま。
> The applause goes on until the lamps need trimming. Some of it comes from the rafters. // 拍手は、ランプの芯を切る頃合いまで続いた。いくらかは梁の上から降ってきた。
> You fetch the programme, and lay it in the prompt book, where the page was cut out. // プログラムを拾い、台本の、ページが切り取られていた場所にそっと挟む。

chara_off
bg lodgings_night fade=1
play_bgm bgm009
Barnaby right tender: Eat first. // まず食え。

if told_table
    Ambrose left smile: In a moment. I promised the table a story. She hummed when she counted... // すぐにな。食卓に話すと約束したのだ。彼女は数えるとき、鼻歌を歌ってね……
else
    Ambrose left smile: Do you know, I believe that I am hungry. I have not been since I was seventeen. // どうやら腹が減っているようだ。十七の年以来だよ。

chara_off
Mei left normal: Two things. One: the count is correct now. Two: there is a queue at the stage door. // 二点あります。一、公演回数の計算が合いました。二、楽屋口に行列ができています。
Fenn right eager: It's the wisps! They've lost their stage manager, so they've come to audition! // 鬼火っす！ 監督がいなくなったから、オーディションを受けに来たっす！
Fenn right thinking: It's how I got in, I think. // たぶんオレも、そうやって入ったんすよ。
> You open the book to write up the night. There is one last note, in green. // 今夜の記録をつけようと台本を開く。緑の書き込みが、最後にひとつ。
> "Curtain a beat late. Quite right. It's all yours, {name}. E." // 「幕が一拍遅い。それで正解。あとは任せたわ、{name}。E」
chara_off
Rowan center smile: There you are. It's nearly dusk again, you know. Shall I light the first lamp? // ここにいたんだ。もうすぐまた日が暮れるよ。一番灯、つけようか？
