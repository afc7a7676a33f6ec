story 101011
bg moor_night fade=1
play_bgm bgm008_01
show_title "The Last Coach // 最終の馬車"
> The advertisement said: "Stage manager wanted. Lodging provided. Must not mind being looked at." // 求人広告にはこうあった。「舞台監督求む。住み込み可。見られても平気な方」
> The coach sets you down at a thorn tree, a mile short of Hexmoor. The driver will go no further after dusk. // 馬車はヘクスムーアの一マイル手前、サンザシの木のそばで止まった。日が暮れたらこの先へは行かないという。
> There are lights out in the heather. As you walk, they keep pace. // ヒースの野に灯りが見える。歩き出すと、灯りも同じ速さでついてきた。
Rowan center worried: Stop! Don't follow that one. That one isn't a lantern. // 止まって！ あれについていっちゃだめだ。あれはランタンじゃない。
Rowan center smile: This one is. You can tell, because there's an actor on the end of it. // こっちが本物。ちゃんと役者が提げてるから、すぐわかるよ。
Rowan center happy: Rowan Ashby, leading man. And you're {name}. I forget my lines, but never a name. // 主演のローワン・アシュビー。きみが{name}だね。台詞は忘れても、名前は忘れないんだ。

choose
    * What are those lights? // あの灯りは何？
        Rowan center thinking: Wisps. Nobody knows what they are. We only know what they like. // 鬼火だよ。正体は誰も知らない。何が好きかだけは、わかってる。
        Rowan center shy: Second acts, mostly. // たいていは、第二幕。
    * You came all this way for me? // わざわざ迎えに来てくれたの？
        bond rowan 20
        Rowan center shy: The last applicant walked in alone. We found his hat. // 前の応募者は一人で歩いてきてね。帽子だけ見つかった。
        Rowan center worried: He's quite well! He sells insurance on the coast now. But he won't have the hat back. // あ、本人は元気だよ！ 海辺で保険を売ってる。帽子は返さなくていいって。

> One of the lights drifts up to your sleeve. It is no bigger than a pear, and it has two dark eyes. // 灯りがひとつ袖口に寄ってきた。洋梨ほどの大きさで、黒い目がふたつ。
> The cuff goes stiff with frost. For a moment you cannot think of your own address. // 袖口が霜でこわばる。一瞬、自分の住所が思い出せなくなった。
Rowan center serious: Right. Hold the lamp, would you? I'm sorry in advance. // よし。ランタンを持っててくれる？ 先に謝っておくね。
Rowan center singing: Oh, the miller's goose had a velvet coat, and a something, something, something boat... // 粉屋のガチョウはビロードの上着、なんとか、なんとか、なんとかの舟……
> The wisp lets go. It settles on a stone, facing him, for all the world as if it had paid. // 鬼火は袖を離れ、石の上に腰を落ち着けた。まるで木戸銭を払った客のように。
Rowan center tender: There. As long as they're watching, they don't take anything. // ほらね。観ているあいだは、何も取っていかないんだ。

chara_off
bg theatre_night fade=1
play_bgm bgm001
> He sings all the way into town. It is the same verse, and it does not improve. // 町に着くまで、ローワンはずっと歌っていた。同じ一節ばかりで、少しもうまくならない。
> At the top of the street stands a theatre, with every window burning. // 通りの突き当たりに劇場が建っている。窓という窓に灯がともっていた。
Rowan center smile: The Lantern. We play every night, and every night the wisps come to us, and not to the town. // ランタン座だよ。毎晩幕を上げるから、鬼火は町じゃなくうちに来る。
Rowan center serious: There's just one rule, and I'd better say it before you unpack. Never a dark night. // 荷ほどきの前に、決まりをひとつ。「休演日はなし」。
Rowan center thinking: Not for flu, not for floods. We once did a whole tragedy with the roof off. // 風邪でも洪水でも休まない。屋根のないまま悲劇を通したこともある。
Rowan center worried: And since Tuesday we've had nobody to tell us when to go on. // それなのに火曜から、出番を教えてくれる人がいないんだ。
Rowan center tender: So. There's a coach back in the morning, and nobody would blame you. Or there's a door. // さて。朝には帰りの馬車がある。乗っても誰も責めないよ。あるいは、ここに扉がある。
> Behind you, the whole dark moor seems to lean forward in its seat. You open the door. // 背後で、暗い荒野そのものが客席から身を乗り出したような気がした。あなたは扉を開けた。
