# The home plays this once, to tell of the jubilee.
story 9102

bg foyer_night fade=1
play_bgm bgm007
> A ladder stands in the foyer, with a great deal of gold bunting at its foot. // ロビーにはしごが立ち、足もとには金色の旗飾りが山になっている。
Ambrose left smile: Fifty years, {name}, and never a dark night! I have invited the whole town.
    // 五十年だよ、{name}。一夜も灯を落とさずに！ 町じゅうを招待しておいた。
Mei right worried: The town has three hundred people. We have had five hundred replies.
    // 町の人口は三百人です。お返事は五百通届いています。
Mei right serious: The other two hundred are damp, and smell of heather. // 残りの二百通は湿っていて、ヒースの匂いがします。

choose
    * Put out more chairs. // 椅子を増やそう。
        Ambrose left smile: There speaks a stage manager. They float, but it is the thought that counts.
            // それでこそ舞台監督だ。連中は浮いているが、気持ちが大事だからね。
    * Light more lamps. // ランプを増やそう。
        Mei right smile/nod: Every one we own. Guests or not, I should like to see them coming.
            // ありったけ灯しましょう。お客さまだとしても、来るところはこの目で見ておきたいので。

> Out on the moor, something is practising its applause. // 荒野のほうで、何かが拍手の練習をしている。
