story 2000301

bg wings_night fade=1
Tamsin happy: It was mostly meant to smoke! Mostly. // 煙が出るのは、ほぼ予定どおりだったんだよ！ ほぼね。
> The hem of the red curtain is black, and it smells of gunpowder. // 赤い幕の裾が黒く焦げ、火薬の匂いがする。
Tamsin: Don't tell Isolde, {name}. I'll darn it before the matinée. // {name}、イゾルデには言わないで。昼公演までに繕うから。
> Tamsin threads a needle by lamplight, the tip of her tongue between her teeth. // タムシンはランプの明かりで、舌先をのぞかせながら針に糸を通す。
Tamsin smile: If anyone asks, the curtain was always that colour at the bottom. Artistic. // 誰かに聞かれたら、幕の裾はもともとこの色ってことで。芸術的でしょ。
bond tamsin 20
> By dawn the hem is mended. You can only see the stitches if you know where to look. // 夜明けまでに裾は繕われていた。どこを見ればいいか知らなければ、縫い目はわからない。
