story 1000102

bg wings_night fade=1
> Tonight the wick will not take. Rowan tries a third match. // 今夜は芯に火がつかない。ローワンは三本目のマッチを擦る。
Rowan worried: It's damp. Someone left the stage door open to the fog. // 湿ってる。誰かが楽屋口を開けっぱなしにして、霧が入ったんだ。
Rowan: Hold your hand round it, {name}. Like that. Don't breathe. // {name}、手で囲ってて。そう、そのまま。息しないで。
Rowan smile: There. You lit the first lamp. Don't tell Isolde. // ほら。一番灯をともしたのはきみだ。イゾルデには内緒だよ。
