story 1000102

bg wings_night fade=1
> Tonight the wick will not take. Rowan tries a third match. // 今夜は芯に火がつかない。ローワンは三本目のマッチを擦る。
Rowan worried: It's damp. Someone left the stage door open to the fog. // 湿ってる。誰かが楽屋口を開けっぱなしにして、霧が入ったんだ。
Rowan: Hold your hand round it, {name}. Like that. Don't breathe. // {name}、手で囲ってて。そう、そのまま。息しないで。
Rowan smile: There. You lit the first lamp. Don't tell Isolde. // ほら。一番灯をともしたのはきみだ。イゾルデには内緒だよ。
> The flame steadies. Rowan keeps his hands round it a moment longer than he needs to. // 炎が落ち着く。ローワンは必要以上に長く、手で囲ったままでいた。
bond rowan 20
Rowan: Same time tomorrow? The fog will be back, I'm sure of it. // 明日も同じ時間に？ 霧もきっとまた来るから。
