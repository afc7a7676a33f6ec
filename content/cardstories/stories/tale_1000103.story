story 1000103

bg moor_night fade=1
> After the show, Rowan carries a lamp out past the last house of the town. // 終演後、ローワンはランプを手に、町の最後の家の先まで歩いていく。
Rowan: The wisps on the moor have no lamp of their own. So I bring one. Every season, once. // 荒野の鬼火には、自分のランプがない。だから持ってくるんだ。季節ごとに一度ね。
Rowan smile: They never thank me. But the fog lifts a little on the way back. // お礼を言われたことはない。でも帰り道、霧が少しだけ晴れるんだ。
> He sets the lamp on a flat stone and walks back without looking round. // ローワンは平らな石の上にランプを置き、振り返らずに戻ってくる。
bond rowan 20
> Behind you, small lights gather round the flame, like an audience finding its seats. // 背後で、小さな光が炎のまわりに集まってくる。席につく観客のように。
