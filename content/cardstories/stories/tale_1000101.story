# A card's first story: Rowan and the first lamp of the night.
story 1000101

bg wings_night fade=1
> Dusk. The wings smell of paraffin and old velvet. // 夕暮れ。舞台袖には灯油と古いビロードの匂いがする。
Rowan smile: Every night somebody has to light the first lamp, {name}. I asked for the job before I asked for a part. // 毎晩、誰かが一番灯をともさなきゃならない。{name}、役をもらうより先に、この仕事を頼んだんだ。
Rowan: If the first lamp takes, the whole house follows. That is what the old hands say. // 一番灯がつけば、劇場じゅうがそれに続く。古株はそう言うんだ。
> The wick catches. Somewhere out front, the audience goes quiet. // 芯に火が移る。客席のどこかで、ざわめきが静まった。
Rowan smile: See? It listens when you mean it. Tomorrow you can strike the match, {name}. // ほらね。本気でやれば、ちゃんと応えてくれる。明日はきみがマッチを擦ってよ、{name}。
bond rowan 20
> One by one, the lamps along the wings follow the first. // 袖のランプが、一番灯に続いてひとつ、またひとつと灯っていく。
