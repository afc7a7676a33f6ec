# A card's first story: Rowan and the first lamp of the night.
story 1000101

bg wings_night fade=1
> Dusk. The wings smell of paraffin and old velvet. // 夕暮れ。舞台袖には灯油と古いビロードの匂いがする。
Rowan smile: Every night somebody has to light the first lamp, {name}. I asked for the job before I asked for a part. // 毎晩、誰かが一番灯をともさなきゃならない。{name}、役をもらうより先に、この仕事を頼んだんだ。
Rowan: If the first lamp takes, the whole house follows. That is what the old hands say. // 一番灯がつけば、劇場じゅうがそれに続く。古株はそう言うんだ。
> The wick catches. Somewhere out front, the audience goes quiet. // 芯に火が移る。客席のどこかで、ざわめきが静まった。
